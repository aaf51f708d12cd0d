namespace Acequia.Game;

/// <summary>The box that asks before a credit is spent on a solution.</summary>
public sealed class CajaSolution : Component
{
    public required Button buttonCancel, buttonOk;

    protected override void OnFirstFrame() => buttonCancel.Entity.Active = buttonOk.Entity.Active = true;
}
