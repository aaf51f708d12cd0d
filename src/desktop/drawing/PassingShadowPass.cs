namespace Acequia.Desktop;

/// <summary>
/// Darkens the still layer, as copied into the scene, where the shadows of moving things fall on it: from its kept depths
/// and the share of light that the sun gave, so that the layer is left alone while a piece is carried. A pixel is shaded
/// once, as its first sample shows it, which a moving shadow's edge can spare.
/// </summary>
internal sealed unsafe class PassingShadowPass(Gpu gpu, Shaders shaders)
{
    /// <param name="stillToAbove">How the heights of what stands still alone are mapped, which those with what moves
    /// may not share.</param>
    public void Draw(Target kept, Target scene, Region region, in Matrix4x4 viewProjection, Matrix4x4 stillToAbove)
    {
        if (region.IsEmpty)
            return;
        var gl = gpu.Gl;
        Matrix4x4.Invert(viewProjection, out var fromClip);
        uint program = shaders.Use("passing", ShaderStage.Screen);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "fromClip\0"u8), 1, false, (float*)&fromClip);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "stillToAbove\0"u8), 1, false, (float*)&stillToAbove);
        gpu.Bind(Sampler.KeptDepths, kept.Depths, TextureTarget.Texture2DMultisample);
        gpu.Bind(Sampler.KeptSunless, kept.Sunless, TextureTarget.Texture2DMultisample);

        scene.Begin(region);
        gpu.SetBlended(true);
        gl.DepthMask(false);
        gl.Disable(EnableCap.DepthTest);
        gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.Zero);
        gpu.DrawScreen();
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.DepthTest);
    }
}
