namespace Acequia.Game;

/// <summary>Turns its object into a faint blue ghost.</summary>
public sealed class @changetrans : Component
{
    private static readonly Colour Tint = Colour.Bytes(128, 144, 195, 50);

    /// <summary>A translucent material, which is copied before it is tinted.</summary>
    public required Material material2;

    protected override void OnFirstFrame()
    {
        var rend = Entity.Require<MeshRenderer>();
        rend.Material = material2;
        rend.OwnMaterial.Colour = Tint;
    }
}
