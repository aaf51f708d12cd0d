namespace Acequia.Desktop;

/// <summary>Paints the backdrop once, however costly its shader, and shows that painting behind the scene from then on.</summary>
internal sealed class BackdropPass(Gpu gpu, Shaders shaders, Textures textures, Surfaces surfaces)
{
    private static readonly Backdrop Nothing = new(new Material("unlit") { Colour = Colour.Hex(0x1B2433) });
    private static readonly Mesh Canvas = new(mesh => mesh.Rectangle(new Vector3(0, 0, 0.999f), Vector3.UnitX, Vector3.UnitY));

    private Target? painting;
    private (string Shader, Instance Look, IReadOnlyList<Scenery> Scenery, float Night, Vector2 Size) painted;
    private Colour tint;

    /// <summary>Brings the painting up to date, and returns whether the backdrop looks different from before.</summary>
    /// <param name="easel">A multisampled target whose contents may be lost.</param>
    public bool Update(Stage stage, in FrameValues frame, Target easel)
    {
        var backdrop = stage.Backdrops.Count == 0 ? Nothing : stage.Backdrops[^1];
        var before = (painted, tint);

        // The night is dark already, so a tint only takes a little more from it.
        tint = Colour.Lerp(backdrop.Tint, Colour.White, 0.75f * frame.Night);
        painted = (backdrop.Material.Shader, new Instance(default, backdrop.Material, 0), backdrop.Scenery, frame.Night,
            frame.ScreenSize);
        if (painted != before.painted)
            Paint(backdrop, frame, easel);
        return (painted, tint) != before;
    }

    /// <summary>Fills whatever nothing has been drawn over.</summary>
    public void Draw()
    {
        uint program = shaders.Use("painting", ShaderStage.Screen);
        gpu.Gl.Uniform4(gpu.Gl.GetUniformLocation(program, "tint\0"u8), tint.ToVector());
        gpu.Bind(Sampler.Picture, painting!.Texture);
        gpu.DrawScreen();
    }

    private void Paint(Backdrop backdrop, in FrameValues frame, Target easel)
    {
        // The painting's world runs -1..1 from foot to head, and as far to the sides as the screen does.
        var half = new Vector3(frame.ScreenSize.X / frame.ScreenSize.Y, 1, 1);
        gpu.Share(frame with { ViewProjection = Matrix4x4.CreateScale(Vector3.One / half) });
        easel.Begin(Region.Whole);
        gpu.SetBlended(false);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        gpu.Gl.Disable(EnableCap.CullFace);
        Paint(Canvas, backdrop.Material, Matrix4x4.CreateScale(half));
        foreach (var (mesh, material, anchor, scale) in backdrop.Scenery)
        {
            var place = new Vector3(anchor * 2 - Vector2.One, 0) * half;
            Paint(mesh, material, Matrix4x4.CreateScale(2 * scale * MathF.Min(half.X, 1)) * Matrix4x4.CreateTranslation(place));
        }

        painting?.Dispose();
        painting = Target.Colour(gpu, easel.Width, easel.Height);
        easel.ResolveTo(painting, shaders);
    }

    private void Paint(Mesh mesh, Material material, in Matrix4x4 model)
    {
        shaders.Use(material.Shader, ShaderStage.Mesh);
        textures.Bind(material.Texture);
        surfaces.BuffersOf(mesh).Draw([new Instance(model, material, 0)]);
    }
}
