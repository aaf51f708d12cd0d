using System.Text;
using Acequia.Content;

namespace Acequia.Desktop;

/// <summary>Paints the backdrop once, however costly its shader, and shows that painting behind the scene from then on.</summary>
internal sealed unsafe class BackdropPass(Gpu gpu, Shaders shaders, Textures textures, Surfaces surfaces)
{
    // Paintings kept on disk, the newest first; beyond this many the oldest go.
    private const int PaintingsKept = 8;

    private static readonly Backdrop Nothing = new(new Material("unlit") { Colour = Colour.Hex(0x1B2433) });
    private static readonly Mesh Canvas = new(mesh => mesh.Rectangle(new Vector3(0, 0, 0.999f), Vector3.UnitX, Vector3.UnitY));

    private Target? painting;
    private (string Shader, Instance Look, IReadOnlyList<Scenery> Scenery, float Night, Vector2 Size) painted;
    private Colour tint;

    /// <summary>
    /// Where paintings are kept from one run of the game to the next, so that a start shows the backdrop without
    /// painting it again; none keeps them only for the run.
    /// </summary>
    public string? Folder { get; set; }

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
        painting?.Dispose();
        painting = Target.Colour(gpu, easel.Width, easel.Height);
        string? kept = Folder is null ? null : Path.Combine(Folder, KeptName(backdrop, frame) + ".rgba");
        if (kept is not null && Load(kept, painting))
            return;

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

        easel.ResolveTo(painting, shaders);
        if (kept is not null)
            Keep(kept, painting);
    }

    /// <summary>
    /// Names a painting by all that it is painted from: the look and scenery, the night and the size, and the build of
    /// the game, whose shaders and meshes may have changed.
    /// </summary>
    private static string KeptName(Backdrop backdrop, in FrameValues frame)
    {
        var what = new StringBuilder();
        foreach (var part in (ReadOnlySpan<Type>)[typeof(Mesh), typeof(Backdrops), typeof(BackdropPass)])
            what.Append(part.Assembly.ManifestModule.ModuleVersionId).Append('|');
        what.Append(frame.Night).Append('|').Append(frame.ScreenSize).Append('|');
        Describe(what, backdrop.Material);
        foreach (var (mesh, material, anchor, scale) in backdrop.Scenery)
        {
            what.Append('|').Append(anchor).Append(scale).Append(mesh.Vertices.Length).Append(',')
                .Append(mesh.Indices.Length).Append(mesh.Vertices.Length > 0 ? mesh.Vertices[0].Position : default);
            Describe(what, material);
        }

        return Digest(what.ToString());

        static void Describe(StringBuilder what, Material material) => what.Append(material.Shader).Append(',')
            .Append(new Instance(default, material, 0)).Append(',').Append(material.Texture?.Version ?? -1);
    }

    /// <summary>
    /// 32 hex digits that change with the text: two sums of the Fowler-Noll-Vo kind, each with a multiplier of its own.
    /// Enough to tell a few paintings apart, and it spares the start the loading of a cryptographic library.
    /// </summary>
    internal static string Digest(string text)
    {
        (ulong first, ulong second) = (14695981039346656037, 0x84222325cbf29ce4);
        foreach (char each in text)
            (first, second) = ((first ^ each) * 1099511628211, (second ^ each) * 0x9e3779b97f4a7c15);
        return $"{first:X16}{second:X16}";
    }

    private bool Load(string file, Target into)
    {
        byte[] pixels;
        try
        {
            pixels = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }

        if (pixels.Length != into.Width * into.Height * 4)
            return false;
        gpu.Bind(Sampler.Picture, into.Texture);
        fixed (byte* first = pixels)
        {
            gpu.Gl.TexSubImage2D(
                GLEnum.Texture2D, 0, 0, 0, (uint)into.Width, (uint)into.Height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        }

        return true;
    }

    /// <summary>Writes the painting whole or not at all, and lets the oldest go.</summary>
    private static void Keep(string file, Target painting)
    {
        var pixels = new byte[painting.Width * painting.Height * 4];
        painting.Read(pixels);
        try
        {
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            string partial = file + ".partial";
            File.WriteAllBytes(partial, pixels);
            File.Move(partial, file, overwrite: true);
            foreach (var old in folder.GetFiles("*.rgba").OrderByDescending(each => each.LastWriteTimeUtc).Skip(PaintingsKept))
                old.Delete();
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void Paint(Mesh mesh, Material material, in Matrix4x4 model)
    {
        shaders.Use(material.Shader, ShaderStage.Mesh);
        textures.Bind(material.Texture);
        surfaces.BuffersOf(mesh).Draw([new Instance(model, material, 0)]);
    }
}
