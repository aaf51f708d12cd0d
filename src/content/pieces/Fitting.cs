namespace Acequia.Content;

/// <summary>Finishes a template's model once the copy has been placed and the rest of its piece is there to fit it to.</summary>
internal sealed class Fitting(Action fit) : Component
{
    protected override void OnFirstFrame() => fit();
}
