namespace Acequia.Game;

/// <summary>The piece that carries a level's floor heights. Only the designer sees it.</summary>
public sealed class ControlLevel : Component
{
    public required Entity objeto;

    protected override void OnCreate()
    {
        if (UIManagerSelScript.var_design == 0)
            objeto.Active = false;
    }
}
