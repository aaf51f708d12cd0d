namespace Acequia.Game;

/// <summary>The inlet claim and search of a channel piece, and the bare claim of a jet stone.</summary>
public sealed class AguasControl : InletSearch
{
    // A carried piece, whose root is on another layer, catches nothing from above.
    protected internal override bool MayTakeOver(Side node) => node != Side.Centre || Entity.Parent?.Parent?.Layer == Layers.Bloque;
}
