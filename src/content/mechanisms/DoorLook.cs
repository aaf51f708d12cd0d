using static Acequia.Content.Brasswork;

namespace Acequia.Content;

/// <summary>A door and the hoop that opens it, both in the colour of their link.</summary>
internal static class DoorLook
{
    private const float SwingSeconds = 0.45f, SwingDegrees = 84, BarSeconds = 0.35f, LeafHoop = 0.5f;

    public static void DressDoor(Entity door)
    {
        var observer = door.Require<ObservadorDoor>();
        var style = LinkStyle.OfDoor(Blackboard.LinkOf(observer.conDoor, Blackboard.Doors));
        door.Show(MechanismMeshes.DoorFrame, Brass);
        foreach (var bank in Banks())
        {
            float end = MathF.Sign(bank.Z), shut = end > 0 ? 180 : 0;
            var leaf =
                door.Show(MechanismMeshes.DoorLeaf, style.Paint, new(-MechanismMeshes.DoorReach, 0, 4 * end), new(0, shut, 0));
            // Each face of a leaf wears a small copy of the hoop that opens it, round the link's symbol.
            foreach (float face in (float[])[-1, 1])
            {
                leaf.Show(style.Symbol, Enamel, new Vector3(0.45f * face, 1, 2), new Vector3(-90, -90 * face, 0), 1.3f);
                leaf.Show(MechanismMeshes.Hoop, Brass, new Vector3(0.5f * face, 1 - 0.6f * LeafHoop, 2), default, LeafHoop);
            }

            observer.anim_door.Blend(
                ObservadorDoor.OpenFlag, SwingSeconds, open =>
                    leaf.LocalEuler = new Vector3(0, shut - end * SwingDegrees * Ease.InOut(open), 0));
            door.Emblem(style, bank, 2.4f);
        }
    }

    /// <summary>Gives a door a bar that drops when a flag is set, and lifts when water next opens the door.</summary>
    public static Animator FitBar(ObservadorDoor door, string flag)
    {
        var bar = door.Entity.Show(MechanismMeshes.DoorBar, Brass, new Vector3(-10.7f, -0.6f, PieceParts.TroughHalfWidth));
        var animator = door.anim_door;
        Pose(0);
        return animator.Blend(flag, BarSeconds, Pose).PlayWhen(
            static self => self.GetBool(ObservadorDoor.OpenFlag), new Clip(BarSeconds, _ => animator.SetBool(flag, false)));

        void Pose(float down) => bar.LocalEuler = new Vector3(SwingDegrees * (1 - Ease.InOut(down)), 0, 0);
    }

    public static void DressHole(Entity hole)
    {
        var side = Side.West.Turned((int)MathF.Round(hole.LocalEuler.Y / 90));
        var style = LinkStyle.OfDoor(Blackboard.DoorOfHole(hole.Parent?.Get<ControlPieza>()?.conHole[side] ?? ""));
        hole.Show(MechanismMeshes.Hoop, style.Paint, new Vector3(-8.9f, 0, 0));
        hole.Show(MechanismMeshes.Hoop, Brass, new Vector3(-7.4f, 0, 0));
        foreach (var bank in Banks())
            hole.Emblem(style, bank, 2.4f);
    }
}
