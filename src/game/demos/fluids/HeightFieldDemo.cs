namespace Acequia.Game;

/// <summary>Water on a relief picture, drawn blue over the grey of the ground.</summary>
public abstract class HeightFieldDemo : FluidDemo
{
    /// <summary>The water that one frame's touch adds.</summary>
    protected const float Bucket = 10;

    public required Texture relief;

    /// <summary>The height of a white pixel of the relief.</summary>
    public float heightScale = 10;
    public int iterations = 5;

    protected void DrawWater(HeightField field, Colour[] pixels)
    {
        for (int k = 0; k < pixels.Length; k++)
        {
            float tone = field.ground[k] / heightScale, depth = field.liquid[k];
            pixels[k] = new Colour(tone, 0.5f * depth + tone, depth + tone);
        }
    }
}
