namespace Acequia.Platform;

/// <summary>Fills its rectangle with a picture, or with none a flat colour.</summary>
public sealed class Image(Picture? picture = null) : Widget
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>Multiplies the picture.</summary>
    public Colour Colour { get; set; } = Colour.White;
}
