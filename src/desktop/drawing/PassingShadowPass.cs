namespace Acequia.Desktop;

/// <summary>
/// Darkens the still layer, as copied into the scene, where the shadows of moving things fall on it: from its kept depths
/// and the share of light that the sun gave each sample, so that the layer is left alone while a piece is carried.
/// </summary>
internal sealed unsafe class PassingShadowPass(Gpu gpu, Shaders shaders)
{
    private const int Samples = 4;

    public void Draw(Target kept, Target scene, Region region, in Matrix4x4 viewProjection)
    {
        if (region.IsEmpty)
            return;
        var gl = gpu.Gl;
        Matrix4x4.Invert(viewProjection, out var fromClip);
        uint program = shaders.Use("passing", ShaderStage.Screen);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "fromClip\0"u8), 1, false, (float*)&fromClip);
        int sample = gl.GetUniformLocation(program, "sampleIndex\0"u8);
        gpu.Bind(Sampler.KeptDepths, kept.Depths, TextureTarget.Texture2DMultisample);
        gpu.Bind(Sampler.KeptSunless, kept.Sunless, TextureTarget.Texture2DMultisample);

        scene.Begin(region);
        gpu.SetBlended(true);
        gl.DepthMask(false);
        gl.Disable(EnableCap.DepthTest);
        gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.Zero);
        gl.Enable(EnableCap.SampleMask);

        // One sample at a time, each shaded from its own depth and light.
        for (int i = 0; i < Samples; i++)
        {
            gl.SampleMask(0, 1u << i);
            gl.Uniform1(sample, i);
            gpu.DrawScreen();
        }

        gl.Disable(EnableCap.SampleMask);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.DepthTest);
    }
}
