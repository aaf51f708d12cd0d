/*
 * Dresses a channel's mechanism faces with wheels in their link's colour and turns them. AddAll
 * reads the ids in conOrigen and calls Add for the faces that need a wheel; Add builds the parts
 * and leaves a WheelLook on the face, which compares hayOrigen with its own side on each frame.
 */
using static Acequia.Content.Brasswork;

namespace Acequia.Content;

/// <summary>The water wheel at a mechanism face. It turns while water enters the channel there.</summary>
internal sealed class WheelLook(Entity wheel, Side side, AguasControl? search) : Component, IPerFrame
{
    private const float DegreesPerSecond = 220;

    public static void AddAll(Entity root)
    {
        var channel = root.Require<ControlPieza>();
        foreach (var side in Sides.All)
        {
            if (channel.conOrigen[side] == "")
                continue;
            Add(root, side, channel.conOrigen[side]);
        }
    }

    public void OnFrame()
    {
        // With no AguasControl the comparison is false and the wheel rests. Scaling by frame time
        // keeps the speed at 220 degrees a second at any frame rate.
        if (search?.hayOrigen == side)
            wheel.LocalRotation *= Rotations.FromEuler(Vector3.UnitZ * (DegreesPerSecond * World.FrameTime));
    }

    private static void Add(Entity root, Side side, string id)
    {
        bool toggles = id is "A" or "B";
        var style = LinkStyle.OfDrive(Blackboard.LinkOfFace(id));
        var face = PieceParts.Part(root, "Wheel", side.YawFromWest());
        if (side.IsLateral())
            face.Show(ChannelMeshes.Axle, Brass, new Vector3(-MechanismMeshes.WheelReach, 0, 0));
        var wheel = face.Show(
            MechanismMeshes.Paddles, style.Paint, new Vector3(side.IsLateral() ? -MechanismMeshes.WheelReach : 0, 0.6f, 0));
        foreach (var bank in Banks())
        {
            float end = MathF.Sign(bank.Z);
            // The paddles end at z = 3.7 either way, so a cog caps each end, tipped upright to
            // face outward.
            wheel.Show(MechanismMeshes.Gear, Brass, new Vector3(0, 0, 3.7f * end), new Vector3(90 * end, 0, 0), 3);
            face.Emblem(style, bank, 2.5f);
            if (toggles)
                face.Show(MechanismMeshes.Lamp, LampOff, bank + ToggleLampOffset);
        }

        // Looked up once, when the wheel is built; a search added to the tree later is not
        // noticed.
        var search = root.Tree().SelectMany(part => part.Components).OfType<AguasControl>().FirstOrDefault();
        face.Add(new WheelLook(wheel, side, search));
    }
}
