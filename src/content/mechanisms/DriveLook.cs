using static Acequia.Content.Brasswork;

namespace Acequia.Content;

/// <summary>
/// Shows that a piece is driven, by which link and which way: a belt and cogs in the link's colour, arrows that point along
/// its next run, and a track that stays on the board while the piece travels.
/// </summary>
internal sealed class DriveLook(ObservadorResorte observer) : Component, IPerFrame
{
    private const float CogDegreesPerSecond = 200;

    private readonly List<Entity> cogs = [];
    private readonly List<(int Link, Entity Out, Entity Back)> arrows = [];
    private Entity track = null!;
    private Vector3 home;

    public void OnFrame()
    {
        foreach (var (link, outward, back) in arrows)
        {
            back.Active = UIManagerScript.conResorte[link] is LinkCommand.Forward or LinkCommand.BackwardBlocked;
            outward.Active = !back.Active;
        }

        // Only a piece that the player carries takes its track along.
        if (Entity.Parent!.Layer == Layers.CarriedRoot)
            home = Entity.Position;
        if (track.Position != home || observer.activadoResorte)
            (track.Position, track.Rotation) = (home, Quaternion.Identity);
        if (!observer.activadoResorte)
            return;
        foreach (var cog in cogs)
            cog.LocalRotation *= Rotations.FromYaw(CogDegreesPerSecond * World.FrameTime);
    }

    protected override void OnFirstFrame()
    {
        home = Entity.Position;
        track = Frame(Entity, "Track");
        var frame = Frame(Entity, "Brasswork");

        // A second observer of the piece wears its colours a little higher, and on the other corners.
        int rank = Entity.Parent!.Children.TakeWhile(child => child != Entity).Count(child => child.Get<DriveLook>() is not null);
        foreach (var drive in observer.Drives)
            Dress(frame, drive, rank++);
    }

    private static void AddArrows(Entity parent, MoveCode code, bool forward, LinkStyle style, int rank)
    {
        var way = Vector3.Normalize(code.Displacement()) * (forward ? 1 : -1);
        for (int half = 0; half < 2; half++)
        {
            float sign = half == 0 ? 1 : -1;
            var place = new Vector3(sign * Corner, PieceParts.Top, (rank == 0 ? sign : -sign) * Corner);
            if (code.IsTurn())
            {
                var arrow = parent.Show(MechanismMeshes.CurvedArrow, style.Paint, Vector3.UnitY * PieceParts.Top);
                bool clockwise = code.Yaw() > 0 == forward;
                arrow.LocalEuler = new Vector3(0, 180 * half + 90 * rank + (clockwise ? 0 : 90), clockwise ? 0 : 180);
                arrow.LocalPosition += Vector3.UnitY * (clockwise ? 0 : 0.25f);
            }
            else if (code.IsSlide())
            {
                var tablet = parent.Show(MechanismMeshes.Badge, style.Paint, place.Raised(0.1f * rank), scale: 2.5f);
                tablet.LocalRotation = Rotations.Facing(way);
                tablet.Show(MechanismMeshes.Arrow, Enamel, new Vector3(0, 0.12f, 0), scale: 0.8f);
            }
        }

        if (way.Y == 0 || code.IsTurn())
            return;
        foreach (var side in Sides.Lateral)
        {
            var face = new Entity("Face", parent) { LocalEuler = new Vector3(0, side.OutwardYaw(), 0) };
            var tablet = face.Show(MechanismMeshes.Badge, style.Paint, new(-Corner, 0.2f - rank, PieceParts.HalfWidth), new(90, 0, 0), 2.4f);
            tablet.Show(MechanismMeshes.Arrow, Enamel, new Vector3(0, 0.12f, 0), new Vector3(0, way.Y > 0 ? 180 : 0, 0), 0.8f);
        }
    }

    private void Dress(Entity frame, Drive drive, int rank)
    {
        var style = LinkStyle.OfDrive(drive.Link);
        frame.Show(MechanismMeshes.Belt, style.Paint, Vector3.UnitY * (PieceParts.Foot + 0.1f + 1.2f * rank));
        float corner = rank == 0 ? -Corner : Corner;
        cogs.Add(frame.Cog(style, new Vector3(corner, PieceParts.Top, Corner), 3));
        if (rank == 0 && observer.Drives.Count == 1)
            cogs.Add(frame.Cog(style, new Vector3(Corner, PieceParts.Top, -Corner), 3));
        foreach (var side in Sides.Lateral.Where(side => rank == 0 || (int)side % 2 == 0))
        {
            var face = new Entity("Face", frame) { LocalEuler = new Vector3(0, side.OutwardYaw(), 0) };
            cogs.Add(face.Cog(style, new Vector3(Corner, 0.1f, PieceParts.HalfWidth + 0.4f * rank), 2.7f, new Vector3(90, 0, 0)));
        }

        MoveCode[] steps = [.. drive.Path.Where(code => code != MoveCode.Stay)];
        if (steps.Length == 0)
            return;
        var (outward, back) = (new Entity("Out", frame), new Entity("Back", frame) { Active = false });
        AddArrows(outward, steps[0], forward: true, style, rank);
        AddArrows(back, steps[^1], forward: false, style, rank);
        arrows.Add((drive.Link, outward, back));
        LayTrack(steps, style);
    }

    private void LayTrack(MoveCode[] steps, LinkStyle style)
    {
        var foot = Vector3.UnitY * PieceParts.Foot;
        foreach (var code in steps)
        {
            var next = foot + code.Displacement();
            if (code.IsTurn())
            {
                track.Show(MechanismMeshes.Gear, Brass, foot.Raised(-0.9f), scale: 12.5f);
            }
            else if (code.IsSlide())
            {
                var heading = Rotations.ToEuler(Rotations.Facing(next - foot));
                track.Show(MechanismMeshes.Rails, Brass, foot, heading);
                track.Show(MechanismMeshes.Arrow, style.Marking, Vector3.Lerp(foot, next, 0.85f), heading, 4.6f);
            }
            else
            {
                track.Show(MechanismMeshes.Screws, Brass, code == MoveCode.Up ? foot : next);
            }

            foot = next;
        }

        if (steps.Any(code => code.IsSlide()))
            track.Show(MechanismMeshes.Brackets, style.Marking, foot);
        if (steps[^1] == MoveCode.Up)
        {
            // The posts stand as high as the piece's top will come.
            track.Show(MechanismMeshes.Screws, Brass, foot);
            track.Show(MechanismMeshes.Finials, style.Paint, foot.Raised(Cell.Storey));
        }
    }
}
