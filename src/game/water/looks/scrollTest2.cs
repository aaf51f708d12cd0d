namespace Acequia.Game;

/// <summary>A scroller whose only start offset is the half width on y.</summary>
public sealed class scrollTest2 : scrollTest1
{
    protected override Vector2 StartOffset => new(0, tipoOffset == 2 ? 0.5f : 0);
}
