namespace Acequia.Game;

/// <summary>A basin that takes no attributes: it keeps the look of its template and cannot be driven.</summary>
public sealed class ControlPiezaCubetaC : ControlPiezaCubetaB
{
    protected override void OnFirstFrame() { }
}
