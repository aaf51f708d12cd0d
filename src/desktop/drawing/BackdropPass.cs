namespace Acequia.Desktop;

/// <summary>Paints the backdrop once, however costly its shader, and shows that painting behind the scene from then on.</summary>
internal sealed class BackdropPass(Gpu gpu, Shaders shaders, Textures textures, Surfaces surfaces)
{
    private static readonly Material Nothing = new("unlit") { Colour = Colour.Hex(0x1B2433) };
    private static readonly Mesh Canvas = new(mesh => mesh.Rectangle(new Vector3(0, 0, 0.999f), Vector3.UnitX, Vector3.UnitY));

    private Target? painting;
    private (string Shader, Instance Look, float Night) painted;
    private Colour tint;

    /// <summary>Returns whether the backdrop looks different from before. The frame's values must have no view in them.</summary>
    public bool IsStale(Stage stage, in FrameValues frame) =>
        NeedsPainting(stage, frame) || tint != TintOf(stage, frame.Night);

    /// <param name="easel">A multisampled target whose contents may be lost.</param>
    /// <remarks>The shaders must have been given a view in which the world is clip space.</remarks>
    public void Paint(Stage stage, in FrameValues frame, Target easel)
    {
        tint = TintOf(stage, frame.Night);
        if (!NeedsPainting(stage, frame))
            return;
        if (painting?.Width != easel.Width || painting.Height != easel.Height)
        {
            painting?.Dispose();
            painting = Target.Colour(gpu, easel.Width, easel.Height);
        }

        var backdrop = stage.Backdrops.LastOrDefault();
        var material = backdrop?.Material ?? Nothing;
        painted = KeyOf(stage, frame);
        easel.Begin(Region.Whole);
        gpu.SetBlended(false);
        gpu.Gl.Clear(ClearBufferMask.DepthBufferBit);
        gpu.Gl.Disable(EnableCap.CullFace);
        shaders.Use(material.Shader, ShaderStage.Mesh);
        textures.Bind(material.Texture);
        surfaces.BuffersOf(Canvas).Draw([painted.Look]);
        easel.CopyTo(painting, Region.Whole);
    }

    /// <summary>Fills whatever nothing has been drawn over.</summary>
    public void Draw()
    {
        uint program = shaders.Use("painting", ShaderStage.Screen);
        gpu.Gl.Uniform4(gpu.Gl.GetUniformLocation(program, "tint\0"u8), tint.ToVector());
        gpu.Bind(Sampler.Picture, painting!.Texture);
        gpu.DrawScreen();
    }

    /// <summary>The night is dark already, so a tint only takes a little more from it.</summary>
    private static Colour TintOf(Stage stage, float night) =>
        stage.Backdrops.Count == 0 ? Colour.White : Colour.Lerp(stage.Backdrops[^1].Tint, Colour.White, 0.75f * night);

    private static (string Shader, Instance Look, float Night) KeyOf(Stage stage, in FrameValues frame)
    {
        var material = stage.Backdrops.Count == 0 ? Nothing : stage.Backdrops[^1].Material;
        return (material.Shader, new Instance(Matrix4x4.Identity, material, 0), frame.Night);
    }

    private bool NeedsPainting(Stage stage, in FrameValues frame) =>
        painting is null || new Vector2(painting.Width, painting.Height) != frame.ScreenSize || painted != KeyOf(stage, frame);
}
