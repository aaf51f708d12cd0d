namespace Acequia.Game;

/// <summary>Writes the current pack's name.</summary>
public sealed class labelParte : Component
{
    public required Label label1;

    protected override void OnFirstFrame() => label1.Text = Pack.Current?.Label ?? "";
}
