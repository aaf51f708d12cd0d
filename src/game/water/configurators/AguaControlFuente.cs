namespace Acequia.Game;

/// <summary>The origin of all water: lights the pouring sides of a source block and removes the others.</summary>
public sealed class AguaControlFuente : Component
{
    /// <summary>The sides that pour.</summary>
    public readonly BySide<bool> cascada = new(false);

    public readonly BySide<CascadaTest2> casc = new(null!);
    public readonly BySide<Entity> esfera = new(null!);
    public WaterColour color = WaterColour.Azul;

    /// <summary>The source starts shut off.</summary>
    public bool opcion2;

    protected override void OnFirstFrame()
    {
        foreach (var side in Sides.Lateral)
        {
            if (cascada[side])
            {
                casc[side].color = color;
                esfera[side].Light(color);
            }
            else
            {
                casc[side].Entity.Destroy();
                esfera[side].Destroy();
            }
        }

        if (opcion2)
            Entity.Active = false;
    }
}
