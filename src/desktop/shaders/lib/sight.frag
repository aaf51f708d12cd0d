// A test of sight only counts the samples that pass the depth test.
void main() {}
