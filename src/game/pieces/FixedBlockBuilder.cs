namespace Acequia.Game;

/// <summary>What the builders of the blocks that carry no water have in common.</summary>
public abstract class FixedBlockBuilder : PieceBuilder
{
    /// <summary>The four pillars of an arch, which take the look in place of its body.</summary>
    public IReadOnlyList<Entity> pilar = [];

    /// <summary>Gives the block its look and takes it out of the player's reach.</summary>
    protected void Fix()
    {
        foreach (var part in Entity.NameHas("BloquePilars") ? pilar : [objeto])
            Paint(part, ChosenLook());
        if (InPlay)
            objeto.Layer = Layers.Default;
    }
}
