using static Acequia.Content.Brasswork;

namespace Acequia.Content;

/// <summary>
/// A spring plate as it is seen: a button in its link's colour on a brass coil, and the lamps of a toggling one.
/// </summary>
internal sealed class PlateLook
{
    private const float SinkSeconds = 0.22f;

    private static readonly Vector3[] LampPlaces = [new(-7.2f, 0.3f, -7.2f), new(7.2f, 0.3f, 7.2f)];

    private readonly Entity frame, coil, button;

    /// <param name="frame">At the surface that the plate lies on, in world units.</param>
    public PlateLook(Entity frame)
    {
        this.frame = frame;
        coil = frame.Show(MechanismMeshes.Coil, Brass);
        button = new Entity("Button", frame);
        Animator = frame.Add(new Animator().Blend(SpringPlate.DownFlag, SinkSeconds, Pose));
    }

    public Animator Animator { get; }

    /// <summary>A collider that stands for the raised button, and is off while it is down.</summary>
    public Collider? Solid { get; init; }

    public MeshRenderer[] AddLamps(Material material) =>
        [.. LampPlaces.Select(place => frame.Show(MechanismMeshes.Lamp, material, place).Require<MeshRenderer>())];

    /// <summary>Paints the plate for one link, or half and half for two.</summary>
    public void Paint(params int[] links)
    {
        frame.Show(MechanismMeshes.Belt, LinkStyle.OfDrive(links[0]).Paint);
        for (int i = 0; i < links.Length; i++)
        {
            var style = LinkStyle.OfDrive(links[i]);
            bool whole = links.Length == 1;
            button.Show(
                whole ? MechanismMeshes.Button : MechanismMeshes.HalfButton, style.Paint, euler: new Vector3(0, 180 * i, 0))
                .Show(style.Symbol, Enamel, new Vector3(whole ? 0 : 3.2f, 0.96f, 0), scale: whole ? 4.6f : 2.6f);
        }
    }

    private void Pose(float down)
    {
        float raised = Ease.Overshoot(1 - down);
        button.LocalPosition = new Vector3(0, MechanismMeshes.ButtonHeight * raised, 0);
        coil.LocalScale = new Vector3(1, 0.3f + 0.7f * raised, 1);
        Solid?.Enabled = down == 0;
    }
}
