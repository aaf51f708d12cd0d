/*
 * Turns a preview's state and the movement of its own entity into the IDriven answers that
 * DriveLook is given.
 */
namespace Acequia.Content;

/// <summary>Gives a piece that a preview moves the cogs, arrows and rails of a driven piece.</summary>
internal sealed class PreviewDrive(MechanismPreview preview, MoveCode[] path) : Component, IPerFrame, IDriven
{
    private Matrix4x4 pose;

    public IReadOnlyList<Drive> Drives { get; } = [new Drive(1, path)];

    public bool activadoResorte { get; private set; }

    public static void Fit(MechanismPreview preview, Entity piece, params MoveCode[] path)
    {
        var child = new Entity("Drive", piece);
        child.Add(new DriveLook(child.Add(new PreviewDrive(preview, path))));
    }

    /// <summary>
    /// Out means a forward pass with a finite NextPassAt, or another pass with an infinite one;
    /// Waiting is never out.
    /// </summary>
    public bool IsOut(int link) => (preview.empezar == PreviewPass.Forward) == double.IsFinite(preview.NextPassAt)
        && preview.empezar != PreviewPass.Waiting;

    /// <summary>
    /// The right side is evaluated first, so the matrix is compared with last frame's pose before
    /// that is replaced.
    /// </summary>
    public void OnFrame() => (activadoResorte, pose) = (Entity.Matrix != pose, Entity.Matrix);
}
