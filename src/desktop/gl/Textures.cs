/*
 * Keeps a GPU copy of each texture that has been bound, made on the first Bind and filled again
 * once the texture's Version differs from the one noted at the last upload. Bind leaves the copy
 * bound to the Picture sampler. Clear deletes the copies, and a later Bind makes them anew.
 */
namespace Acequia.Desktop;

/// <summary>The materials' textures on the GPU, uploaded again whenever they have been applied.</summary>
internal sealed class Textures(Gpu gpu)
{
    private static readonly Texture Blank = Texture.Paint(1, 1, (_, _) => Colour.White);

    private readonly Dictionary<Texture, (uint Handle, int Version)> uploaded = [];
    private uint[] bytes = [];

    /// <summary>Four channels of 0..1 as RGBA bytes.</summary>
    public static uint Pack(Vector4 colour)
    {
        // The added half makes the cast round to nearest: 0.5 gives 128, and 1 gives 255.5, cut to
        // 255.
        var scaled = Vector4.ClampNative(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)((int)scaled.X | (int)scaled.Y << 8 | (int)scaled.Z << 16 | (int)scaled.W << 24);
    }

    public void Bind(Texture? texture)
    {
        texture ??= Blank;
        if (!uploaded.TryGetValue(texture, out var copy))
            copy = (gpu.CreateTexture(Sampler.Picture, texture.IsExact ? GLEnum.ClampToEdge : GLEnum.Repeat), -1);
        gpu.Bind(Sampler.Picture, copy.Handle);
        if (copy.Version == texture.Version)
            return;
        if (texture.IsExact)
            gpu.SetExactPixels(texture.Width, texture.Height, texture.Pixels);
        else
            gpu.SetPixels(texture.Width, texture.Height, Packed(texture));
        uploaded[texture] = (copy.Handle, texture.Version);
    }

    public void Clear()
    {
        foreach (var (handle, _) in uploaded.Values)
            gpu.Gl.DeleteTexture(handle);
        uploaded.Clear();
    }

    private uint[] Packed(Texture texture)
    {
        // The buffer is shared by all uploads and only grows, so beyond this texture's pixels it
        // may hold older ones.
        if (bytes.Length < texture.Pixels.Length)
            bytes = new uint[texture.Pixels.Length];
        for (int i = 0; i < texture.Pixels.Length; i++)
            bytes[i] = Pack(texture.Pixels[i].ToVector());
        return bytes;
    }
}
