namespace Acequia.Game;

/// <summary>Slides the texture of a water surface along with the game's clock.</summary>
public class scrollTest1 : Component, IPerFrame
{
    /// <summary>Its material is copied as it is given, so that the first frame that slides the water copies nothing.</summary>
    public required MeshRenderer rend
    {
        get;
        init
        {
            field = value;
            value.CopyMaterialAhead();
        }
    }

    /// <summary>Texture widths a second.</summary>
    public float scrollSpeed_X, scrollSpeed_Y;

    /// <summary>1 starts y at 0 and 2 at half a width; anything else keeps <see cref="offsetInicialY"/>.</summary>
    public int tipoOffset;

    public float offsetInicialX, offsetInicialY;

    protected virtual Vector2 StartOffset => new(offsetInicialX, offsetInicialY);

    protected Vector2 Offset => StartOffset + (float)World.Time * new Vector2(scrollSpeed_X, scrollSpeed_Y);

    public virtual void OnFrame() => rend.OwnMaterial.TextureOffset = Offset;

    protected override void OnFirstFrame() => offsetInicialY = tipoOffset switch { 1 => 0, 2 => 0.5f, _ => offsetInicialY };
}
