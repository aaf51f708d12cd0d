// The rules share static state, so a process runs one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
