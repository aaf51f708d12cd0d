/*
 * Renders portraits offscreen as small square images and paints them onto a canvas.
 * TakeNewPortraits finds portraits in the laid-out widgets that have no image yet and hands each
 * to Take, which lets Light load its parts into the shared surfaces, shadows and frame values
 * before the meshes are drawn. Draw only looks images up, so a portrait not yet taken paints
 * nothing.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Acequia.Desktop;

/// <summary>Draws the portraits that widgets show, once each, with the scene's own shaders and shadow maps.</summary>
internal sealed class Studio(Gpu gpu, Shaders shaders, Surfaces surfaces, MeshPass meshes, Shadows shadows)
{
    private const int Side = 192;

    /// <summary>
    /// Keys are held weakly and compared by reference, so an image does not keep its portrait
    /// alive, and two equal portraits get an image each.
    /// </summary>
    private readonly ConditionalWeakTable<Portrait, SKImage> taken = [];
    private Target? set, resolved;

    /// <summary>Returns whether it drew any, after which nothing that was kept of the scene can be trusted.</summary>
    public bool TakeNewPortraits(World world)
    {
        bool drew = false;
        var widgets = world.Widgets.Layout();
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is not Image { Picture.Portrait: { } portrait } || taken.TryGetValue(portrait, out _))
                continue;
            taken.Add(portrait, Take(portrait));
            drew = true;
        }

        return drew;
    }

    public void Draw(SKCanvas canvas, Portrait portrait, SKRect place)
    {
        if (taken.TryGetValue(portrait, out var image))
            canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static float ReachOf(MeshRenderer part, in Matrix4x4 toView)
    {
        // Measured from the view's origin, ignoring depth: a vertex at (-3, 1, 9) in the view
        // gives 3.
        var (matrix, reach) = (part.Entity.Matrix * toView, Vector3.Zero);
        foreach (var vertex in part.Mesh.Vertices)
            reach = Vector3.Max(reach, Vector3.Abs(Vector3.Transform(vertex.Position, matrix)));
        return MathF.Max(reach.X, reach.Y);
    }

    private SKImage Take(Portrait portrait)
    {
        set ??= Target.Multisampled(gpu, Side, Side);
        resolved ??= Target.Colour(gpu, Side, Side);
        // Light draws shadows too, so it runs before the target is begun and cleared.
        var toClip = Light(portrait);
        set.Begin(Region.Whole);
        gpu.SetBlended(false);
        gpu.Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // Values come in ascending order, so blended surfaces go over the opaque ones.
        foreach (var layer in Enum.GetValues<SurfaceLayer>())
            meshes.Draw(layer, Region.Whole, toClip);
        set.ResolveTo(resolved, shaders);

        var pixels = new byte[Side * Side * 4];
        resolved.Read(pixels);
        // Reverses the order of the rows, 768 bytes each, leaving the pixels within a row as they
        // were.
        byte[] fromTheTop = [.. pixels.Chunk(Side * 4).Reverse().SelectMany(row => row)];
        return SKImage.FromPixelCopy(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul), fromTheTop);
    }

    /// <summary>Puts the portrait's meshes in the scene's place and lights them. Returns the way into its picture.</summary>
    private Matrix4x4 Light(Portrait portrait)
    {
        var stage = new Stage();
        stage.Renderers.UnionWith(portrait.Parts);
        // After clearing, every part counts as new, so CasterChange spans all the casting parts
        // and none is lively for having moved.
        surfaces.Clear();
        surfaces.Update(stage);
        shaders.HasLamps = false;

        var viewer = Rotations.FromEuler(portrait.Angles);
        var light = Daylight.Behind(viewer);
        shadows.Clear();
        shadows.Aim(surfaces.CasterChange, Bounds.Empty, light.Direction);

        var toView = Matrix4x4.CreateTranslation(-portrait.Centre) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(viewer));
        // The portrait's own reach is the least used, and keeps Max from failing without parts.
        // Reaches of 1.5 and 2 with an own reach of 1 give a width of 4, from -2 to 2.
        float width = 2 * portrait.Parts.Select(part => ReachOf(part, toView)).Append(portrait.Reach).Max();
        var toClip = toView * Matrix4x4.CreateOrthographicLeftHanded(width, width, -width, width) * FrameValues.ToGlDepth;
        gpu.Share(new FrameValues(
            toClip, shadows.ToSun, shadows.ToAbove, Vector3.Transform(-Vector3.UnitZ, viewer).AsVector4(),
            light.Direction.AsVector4(), light.Sun.AsVector4(), light.Sky.AsVector4(), light.Ground.AsVector4(),
            LampOrigin: default, LampScale: default, new Vector2(Side), light.Night, Time: 0));
        shadows.Draw(surfaces.CasterChange, Bounds.Empty, toClip);
        return toClip;
    }
}
