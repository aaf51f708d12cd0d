namespace Acequia.Desktop;

/// <summary>A framebuffer to draw into, with the buffers or the texture behind it.</summary>
internal sealed unsafe class Target : IDisposable
{
    /// <summary>The samples of each pixel of a multisampled target.</summary>
    internal const uint Samples = 4;

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly List<uint> buffers = [];

    private Target(Gpu gpu, int width, int height)
    {
        (this.gpu, gl, Width, Height) = (gpu, gpu.Gl, width, height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; private set; }

    /// <summary>Of a target that keeps what is needed to shade it again: its depths, and the share of light without the sun.</summary>
    public uint Depths { get; private set; }

    public uint Sunless { get; private set; }

    private bool IsMultisampled { get; init; }

    /// <summary>Colour and depth, with smooth edges. The colour is a texture, so that a shader can average its samples.</summary>
    public static Target Multisampled(Gpu gpu, int width, int height)
    {
        var target = new Target(gpu, width, height) { Texture = gpu.Gl.GenTexture(), IsMultisampled = true };
        gpu.Bind(Sampler.Samples, target.Texture, TextureTarget.Texture2DMultisample);
        gpu.Gl.TexImage2DMultisample(
            TextureTarget.Texture2DMultisample, Samples, InternalFormat.Rgba8, (uint)width, (uint)height, true);
        gpu.Gl.FramebufferTexture2D(
            GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2DMultisample, target.Texture, 0);
        target.AttachBuffer(GLEnum.DepthAttachment, GLEnum.DepthComponent24);
        return target;
    }

    /// <summary>
    /// As <see cref="Multisampled"/>, with its depths in a texture and a second colour, the sunless share that mesh shaders
    /// write, so that a shader can later darken it where a shadow passes.
    /// </summary>
    public static Target KeepingLight(Gpu gpu, int width, int height)
    {
        var target = new Target(gpu, width, height) { Texture = gpu.Gl.GenTexture(), IsMultisampled = true };
        target.AttachSamples(target.Texture, GLEnum.ColorAttachment0, InternalFormat.Rgba8);
        target.Sunless = gpu.Gl.GenTexture();
        target.AttachSamples(target.Sunless, GLEnum.ColorAttachment1, InternalFormat.Rgba8);
        target.Depths = gpu.Gl.GenTexture();
        target.AttachSamples(target.Depths, GLEnum.DepthAttachment, InternalFormat.DepthComponent24);
        gpu.Gl.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1]);
        return target;
    }

    /// <summary>Colour that a shader can read. Its texture is left bound to the sampler.</summary>
    public static Target Colour(Gpu gpu, int width, int height, Sampler sampler = Sampler.Picture, GLEnum format = GLEnum.Rgba8)
    {
        var target = new Target(gpu, width, height) { Texture = gpu.CreateTexture(sampler) };
        target.AttachTexture(GLEnum.ColorAttachment0, format, GLEnum.Rgba);
        return target;
    }

    /// <summary>A square of depths that a shader can read. Its texture is left bound to the sampler.</summary>
    public static Target Depth(Gpu gpu, int size, Sampler sampler)
    {
        var target = new Target(gpu, size, size) { Texture = gpu.CreateTexture(sampler) };
        target.AttachTexture(GLEnum.DepthAttachment, GLEnum.DepthComponent16, GLEnum.DepthComponent);
        gpu.Gl.DrawBuffer(GLEnum.None);
        gpu.Gl.ReadBuffer(GLEnum.None);
        return target;
    }

    /// <summary>Sends all drawing and clearing to one region of this target.</summary>
    public void Begin(Region region)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        if (region == Region.Whole)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }

        var (left, bottom, right, top) = region.Pixels(Width, Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
    }

    /// <summary>Copies into another multisampled target of the same size.</summary>
    public void CopyTo(Target other, Region region, ClearBufferMask what)
    {
        var (left, bottom, right, top) = region.Pixels(Width, Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, other.framebuffer);
        gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, what, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// Copies the colour into a plain target of the same size, or with none into the window, averaging the samples.
    /// </summary>
    /// <remarks>
    /// The game's own shader does it, as Mesa keeps that compiled from one run to the next: the software rasteriser builds
    /// its blits afresh in every process, which would hold up the first frame by some 60 ms.
    /// </remarks>
    public void ResolveTo(Target? other, Shaders shaders)
    {
        if (other is null)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)Width, (uint)Height);
            gl.Disable(EnableCap.ScissorTest);
        }
        else
        {
            other.Begin(Region.Whole);
        }

        // Neither has depths, so the test lets everything through.
        gpu.SetBlended(false);
        shaders.Use(IsMultisampled ? "resolve" : "copy", ShaderStage.Screen);
        if (IsMultisampled)
            gpu.Bind(Sampler.Samples, Texture, TextureTarget.Texture2DMultisample);
        else
            gpu.Bind(Sampler.Picture, Texture);
        gpu.DrawScreen();
    }

    /// <summary>RGBA bytes, from the bottom row up.</summary>
    public void Read(Span<byte> pixels)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    /// <summary>Sets the sunless share in a region to all, as where nothing is lit.</summary>
    public void ClearSunless() => gl.ClearBuffer(GLEnum.Color, 1, [1f, 1f, 1f, 1f]);

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteTexture(Depths);
        gl.DeleteTexture(Sunless);
        buffers.ForEach(gl.DeleteRenderbuffer);
    }

    private void AttachBuffer(GLEnum attachment, GLEnum format)
    {
        buffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffers[^1]);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffers[^1]);
    }

    private void AttachSamples(uint texture, GLEnum attachment, InternalFormat format)
    {
        gl.BindTexture(TextureTarget.Texture2DMultisample, texture);
        gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, Samples, format, (uint)Width, (uint)Height, true);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2DMultisample, texture, 0);
    }

    private void AttachTexture(GLEnum attachment, GLEnum format, GLEnum channels)
    {
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)format, (uint)Width, (uint)Height, 0, channels, GLEnum.Float, null);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, attachment, GLEnum.Texture2D, Texture, 0);
    }
}
