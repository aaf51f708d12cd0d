namespace Acequia.Desktop;

/// <summary>The texture units, named as the shaders name their samplers.</summary>
internal enum Sampler
{
    Picture,
    NoiseMap,
    ShadowMap,
    HeightMap,
    LampMap,
    Samples,
    KeptDepths,
    KeptSunless,
    PassingShadows,
    StillHeights,
}

/// <summary>
/// The OpenGL context, with the few chores that every pass repeats. All drawing goes through it, and is counted.
/// </summary>
internal sealed unsafe class Gpu(GL gl)
{
    // A software rasteriser's other cores wait for a flush; with one now and then, they fill while this one goes on.
    private const int IndicesPerFlush = 3 * 10_000;

    private readonly uint noVertices = gl.GenVertexArray(), sharedValues = gl.GenBuffer();
    private int indicesWaiting;

    public GL Gl => gl;

    /// <summary>Mesa's rasteriser, which draws with the processor when a machine has no graphics driver.</summary>
    public bool IsSoftware { get; } = gl.GetStringS(StringName.Renderer).StartsWith("llvmpipe", StringComparison.Ordinal);

    public int DrawCalls { get; set; }

    /// <summary>A new texture, left bound to its sampler.</summary>
    public uint CreateTexture(Sampler sampler, GLEnum wrap = GLEnum.ClampToEdge, TextureTarget target = TextureTarget.Texture2D)
    {
        uint texture = gl.GenTexture();
        Bind(sampler, texture, target);
        gl.TexParameter(target, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(target, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(target, GLEnum.TextureWrapT, (int)wrap);
        gl.TexParameter(target, GLEnum.TextureWrapR, (int)wrap);
        return texture;
    }

    public void Bind(Sampler sampler, uint texture, TextureTarget target = TextureTarget.Texture2D)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)sampler);
        gl.BindTexture(target, texture);
    }

    /// <summary>Gives the bound texture its size and RGBA bytes; with none it is left undefined.</summary>
    public void SetPixels(int width, int height, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* first = pixels)
            gl.TexImage2D(
                GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, first);
    }

    public void SetExactPixels(int width, int height, ReadOnlySpan<Colour> pixels)
    {
        fixed (Colour* first = pixels)
            gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba32f, (uint)width,
                (uint)height, 0, GLEnum.Rgba, GLEnum.Float, first);
    }

    public void Upload<T>(
        BufferTargetARB target, uint buffer, ReadOnlySpan<T> data, BufferUsageARB usage = BufferUsageARB.StreamDraw)
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        fixed (T* first = data)
            gl.BufferData(target, (nuint)(data.Length * sizeof(T)), first, usage);
    }

    /// <summary>Gives every shader the values of its uniform block.</summary>
    public void Share<T>(in T values) where T : unmanaged
    {
        Upload(BufferTargetARB.UniformBuffer, sharedValues, new ReadOnlySpan<T>(in values));
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, sharedValues);
    }

    /// <summary>Describes the bound buffer as records of float vectors with the given lengths.</summary>
    public void SetLayout(uint firstLocation, uint divisor, params ReadOnlySpan<int> lengths)
    {
        int stride = 0, offset = 0;
        foreach (int length in lengths)
            stride += length * sizeof(float);
        foreach (int length in lengths)
        {
            gl.EnableVertexAttribArray(firstLocation);
            gl.VertexAttribPointer(firstLocation, length, GLEnum.Float, false, (uint)stride, (void*)offset);
            gl.VertexAttribDivisor(firstLocation++, divisor);
            offset += length * sizeof(float);
        }
    }

    public void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>Blended things are premultiplied, and leave the depth as it is.</summary>
    public void SetBlended(bool blended)
    {
        Switch(EnableCap.Blend, blended);
        gl.DepthMask(!blended);
    }

    public void DrawTriangles(int firstIndex, int indices, int instances = 1)
    {
        DrawCalls++;
        gl.DrawElementsInstanced(
            GLEnum.Triangles, (uint)indices, GLEnum.UnsignedInt, (void*)(firstIndex * sizeof(int)), (uint)instances);
        indicesWaiting += indices * instances;
        if (indicesWaiting < IndicesPerFlush)
            return;
        gl.Flush();
        indicesWaiting = 0;
    }

    /// <summary>Runs a <see cref="ShaderStage.Screen"/> shader over the whole target, at the greatest depth.</summary>
    public void DrawScreen()
    {
        DrawCalls++;
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }
}
