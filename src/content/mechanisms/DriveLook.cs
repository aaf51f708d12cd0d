using static Acequia.Content.Brasswork;

namespace Acequia.Content;

/// <summary>
/// Shows that a piece is driven, by which link and which way: a belt and cogs in the link's colour, arrows that point along
/// its next run, and a track that stays on the board while the piece travels.
/// </summary>
internal sealed class DriveLook(IDriven observer) : Component, IPerFrame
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
            back.Active = observer.IsOut(link);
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

        List<Entity> observers = [.. Entity.Parent!.Children.Where(child => child.Get<DriveLook>() is not null)];
        int rank = observers.IndexOf(Entity);

        // A jet block on no link stands in for a re-aimed one in a solution; it was never driven.
        foreach (var drive in observer.Drives.Where(drive => drive.Link != 0 || !Entity.Parent.NameHas("BloqueChorro")))
            Dress(frame, drive, rank++, alone: observers.Count + observer.Drives.Count == 2);
    }

    /// <summary>An arrow on a corner of the top: straight for a slide, round for a turn, and on every side for a lift.</summary>
    private static void AddArrows(Entity parent, MoveCode code, bool forward, LinkStyle style, Vector3[] corners)
    {
        var way = code.Displacement() * (forward ? 1 : -1);
        foreach (var corner in corners)
        {
            if (code.IsTurn())
                parent.Show(MechanismMeshes.CurvedArrow, Enamel, corner.Raised(0.1f),
                    new(0, 0, code.Yaw() > 0 == forward ? 0 : 180), 2.6f);
            else if (code.IsSlide())
                parent.Show(MechanismMeshes.Arrow, Enamel, corner, Rotations.ToEuler(Rotations.Facing(way)), 2.5f);
            else
                parent.Show(style.Symbol, Enamel, corner.Raised(0.05f), scale: 2);
        }

        foreach (var face in way.Y == 0 ? [] : Faces(parent))
        {
            face.Show(MechanismMeshes.Badge, style.Paint, new(-Corner, -0.6f, PieceParts.HalfWidth), new(90, 0, 0), 2.5f)
                .Show(MechanismMeshes.Arrow, Enamel, new Vector3(0, 0.12f, 0), new Vector3(0, way.Y > 0 ? 180 : 0, 0), 0.8f);
        }
    }

    /// <summary>A child for each side, with +z pointing out of it.</summary>
    private static Entity[] Faces(Entity parent) =>
        [.. Sides.Lateral.Select(side => new Entity("Face", parent) { LocalEuler = new Vector3(0, side.OutwardYaw(), 0) })];

    /// <summary>A piece with one drive wears it on all four corners of its top; with two, each has a diagonal.</summary>
    private void Dress(Entity frame, Drive drive, int rank, bool alone)
    {
        var style = LinkStyle.OfDrive(drive.Link);
        frame.Show(MechanismMeshes.Belt, style.Paint, Vector3.UnitY * (PieceParts.Foot + 0.4f + 1.1f * rank));
        List<Vector3> corners = [];
        foreach (int diagonal in alone ? [0, 1] : (int[])[rank % 2])
        {
            var caps =
                frame.Show(MechanismMeshes.Caps, style.Paint, Vector3.UnitY * PieceParts.Top, new Vector3(0, 90 * diagonal, 0));
            var corner = Vector3.Transform(new Vector3(Corner, 0, Corner), caps.LocalRotation);
            corners.AddRange(corner.WithY(PieceParts.Top + 0.13f), (-corner).WithY(PieceParts.Top + 0.13f));
        }

        foreach (var corner in corners.Skip(corners.Count / 2))
            cogs.Add(frame.Cog(style, corner, 2.9f));
        foreach (var face in rank == 0 ? Faces(frame) : [])
            cogs.Add(face.Cog(style, new Vector3(Corner, -0.6f, PieceParts.HalfWidth + 0.1f), 2.7f, new Vector3(90, 0, 0)));

        MoveCode[] steps = [.. drive.Path.Where(code => code != MoveCode.Stay)];
        if (steps.Length == 0)
            return;
        var (outward, back) = (new Entity("Out", frame), new Entity("Back", frame) { Active = false });
        AddArrows(outward, steps[0], forward: true, style, [.. corners.Take(corners.Count / 2)]);
        AddArrows(back, steps[^1], forward: false, style, [.. corners.Take(corners.Count / 2)]);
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
                track.Show(MechanismMeshes.Gear, Brass, foot.Raised(-0.9f), scale: 13);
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
