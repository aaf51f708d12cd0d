using static Acequia.Content.Brasswork;

namespace Acequia.Content;

/// <summary>The spring plates, and the children that the piece builders attach to make a piece part of a mechanism.</summary>
public static class MechanismTemplates
{
    /// <summary>Brass, for the cylinder of a face whose water drives a mechanism.</summary>
    public static readonly Material FaceMaterial = Brass;

    /// <summary>The plate piece of the template list.</summary>
    public static readonly Template PlatePiece = new("BloqueResorte", BuildPlatePiece);

    /// <summary>The plate in the top of a channel or a block.</summary>
    public static readonly Template PlateChild = new("Resorte3", BuildPlateChild);

    public static readonly Template Observer = new("ObservadorResorte", BuildObserver);

    public static readonly Template Door = new("Door", root =>
    {
        root.Add(new ObservadorDoor { anim_door = root.Add(new Animator()) });
        root.Add(new Fitting(() => DoorLook.DressDoor(root)));
    });

    public static readonly Template Hole = new("Hole", root => root.Add(new Fitting(() => DoorLook.DressHole(root))));

    /// <summary>Shown on a toggling face while it holds its link pressed.</summary>
    public static readonly Template ToggleMarker = new("CylindOrange", root =>
    {
        foreach (var bank in Banks())
            root.Show(MechanismMeshes.Lamp, LampOn, bank + ToggleLampOffset, scale: 1.15f);
    });

    // A dropped piece has landed by the time a plate answers.
    private const float PlateDelay = 0.6f;
    private const float CubeHeight = 1.2f;
    private const float BlinkSeconds = 2.4f;

    private static readonly LayerMask MovablePieces = LayerMask.Of(Layers.Bloque);

    // Only fixed supports are held: a movable one would be given back as fixed.
    internal static readonly StepProbes Probes =
        new(Layers.Bodies, Layers.Bodies, Layers.Bodies, LayerMask.Of(Layers.Default, Layers.Suelo), LayerMask.Of(Layers.Guide));

    private static readonly Material Warning = Materials.Glowing(Colour.White, 0.7f);

    private static readonly Material[] Beds =
        [.. ((int[])[0x59636B, 0x4F5B63, 0x6B5B4E, 0x4E6358, 0x575170])
            .Select(rgb => Materials.Stone(Colour.Hex(rgb)).Shadowless())];

    /// <summary>Blinks round a piece whose step was refused, and then removes itself.</summary>
    internal static readonly Template BlockedMarker = new("Bloqueado", root =>
    {
        var stripes = root.Add(new MeshRenderer(MechanismMeshes.Stripes, Warning));
        var blink =
            new Clip(BlinkSeconds, t => stripes.Enabled = t * 4 % 1 < 0.65f) { Ended = root.Add(new EndBloqueado()).EndBloqueo };
        root.Add(new Animator().Play(blink));
    });

    /// <summary>Makes a channel show a water wheel at each face that drives a mechanism.</summary>
    public static void ShowMechanismFaces(Entity channelRoot) =>
        new Entity("Wheels", channelRoot).Add(new Fitting(() => WheelLook.AddAll(channelRoot)));

    private static void BuildObserver(Entity root)
    {
        var observer =
            new ObservadorResorte { moveSpeed = 10, rotationSpeed = 60, probes = Probes, prefabBloqueado = BlockedMarker };
        root.Add(new DriveLook(root.Add(observer)));
    }

    private static void BuildPlatePiece(Entity root)
    {
        PieceParts.Root(root);
        var cube = PieceParts.Model(root, SpringPlate.CubeName, MechanismMeshes.PlateBed, Beds[0]);
        cube.LocalPosition = Vector3.UnitY * (PieceParts.Foot / PieceParts.RootScale);
        (cube.Tag, cube.Layer) = (Tags.Map, Layers.Bloque);
        var solid = cube.Add(
            new BoxCollider(new Vector3(Cell.Width, CubeHeight, Cell.Width)) { Centre = Vector3.UnitY * CubeHeight / 2 });
        var look = new PlateLook(cube) { Solid = solid };
        var plate = root.Add(new Resorte
        {
            objeto = cube,
            plate = new SpringPlate(MovablePieces, altura: 0, PlateDelay, PlateDelay),
            animResorte = look.Animator,
            materialTextura2 = Beds[1],
            materialTextura3 = Beds[2],
            materialTextura4 = Beds[3],
            materialTextura5 = Beds[4],
        });
        root.Add(new Fitting(() => look.Paint(Blackboard.FirstLinkOf(plate.conResorte, Resorte.HighestLink))));
    }

    private static void BuildPlateChild(Entity root)
    {
        var frame = new Entity("Plate", root);
        var bed = frame.Show(MechanismMeshes.PlateBed, Beds[0]);
        var look = new PlateLook(frame);
        var plate = root.Add(new Resorte3
        {
            plate = new SpringPlate(MovablePieces, altura: 6, PlateDelay, PlateDelay),
            animResorte = look.Animator,
            cilinder = look.AddLamps(LampOff),
            materialTextura1 = LampOff,
            materialTextura2 = LampOn,
            materialTextura3 = LampNext,
        });
        root.Add(new Fitting(() =>
        {
            var host = root.Parent!;
            frame.LocalScale = Vector3.One / root.Scale;
            frame.Position = host.Position.Raised(host.NameHas("Piezatrans1") ? PieceParts.Foot : PieceParts.Top);
            bed.Active = host.Get<ControlPieza>() is null;
            foreach (var lamp in plate.cilinder)
                lamp.Enabled = plate.modo != PlateMode.Momentary;
            look.Paint([.. plate.conResorte.Take(2).Select(id => Blackboard.LinkOf([id])).DefaultIfEmpty()]);
        }));
    }
}
