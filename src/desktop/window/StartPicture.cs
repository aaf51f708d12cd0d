using System.Text;
using Acequia.Content;
using Acequia.Game;
using SkiaSharp;

namespace Acequia.Desktop;

/// <summary>
/// The title's first frame as the last start drew it, kept in the data folder so that the next start puts it on the
/// screen as soon as the window is open, while the scene is still being built and drawn. That frame is the same to the
/// pixel from one start to the next, so it is kept under the name of all that it comes from, the build and the size; a
/// start that draws anything else, as after a new driver, keeps what it drew in its place.
/// </summary>
internal sealed class StartPicture(string folder)
{
    // Starts at other sizes, or of other builds, kept beside the newest.
    private const int Kept = 3;
    private const string Extension = ".start";

    private byte[]? shown;
    private (int Width, int Height) shownSize;

    /// <summary>The frame kept for this size, as the window's own pixels from the bottom row up, or null.</summary>
    public byte[]? Find(int width, int height)
    {
        try
        {
            shown = File.ReadAllBytes(FileFor(width, height));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        shownSize = (width, height);
        return shown;
    }

    /// <summary>
    /// Keeps the first frame that the start drew, of the size given, read from the window's back buffer before it is
    /// shown, unless it is the one that was kept already. It is written on another thread, whole or not at all.
    /// </summary>
    public void Keep(GL gl, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
        gl.ReadBuffer(GLEnum.Back);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Bgra, GLEnum.UnsignedByte, pixels.AsSpan());
        if (shownSize == (width, height) && pixels.AsSpan().SequenceEqual(shown))
            return;
        string file = FileFor(width, height);
        Task.Run(() => Write(file, pixels));
    }

    private void Write(string file, byte[] pixels)
    {
        try
        {
            var kept = Directory.CreateDirectory(folder);
            string partial = file + ".partial";
            File.WriteAllBytes(partial, pixels);
            File.Move(partial, file, overwrite: true);
            foreach (var old in kept.GetFiles("*" + Extension).OrderByDescending(each => each.LastWriteTimeUtc).Skip(Kept))
                old.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private string FileFor(int width, int height)
    {
        var what = new StringBuilder();
        foreach (var part in (ReadOnlySpan<Type>)[typeof(World), typeof(Scenes), typeof(GameContent), typeof(StartPicture), typeof(SKCanvas)])
            what.Append(part.Assembly.ManifestModule.ModuleVersionId).Append('|');
        what.Append(width).Append('x').Append(height);
        return Path.Combine(folder, BackdropPass.Digest(what.ToString()) + Extension);
    }
}
