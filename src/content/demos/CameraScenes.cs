/*
 * Builds four demo scenes that lay out the same 3 by 3 garden and move a camera round it, each in
 * its own way. Garden comes first and returns a workbench, whose Eye is then fitted with a rig or
 * hung on an entity that carries it. Swipe and Orbit set the eye's pose with LookFromCorner, while
 * Arc and Chase leave it to the components they add.
 */
using static Acequia.Content.Workbench;

namespace Acequia.Content;

/// <summary>One small garden, seen by each of the cameras that the board does not use.</summary>
internal static class CameraScenes
{
    private const float Distance = 260;

    public static void Swipe()
    {
        var bench = Garden("SWIPE CAMERA",
            "Drag sideways to turn the garden, and flick to go on by a quarter.\n"
            + "A slanting flick towards the middle of the window, or away from it, mostly does not count.");
        var pivot = new Entity("EsferaCamera");
        LookFromCorner(bench.Eye).AttachTo(pivot);
        BoardView.AddSwipe(new SwipeHandler3 { EsferaCamera = pivot, permitidoGiro1 = true });
    }

    public static void Orbit()
    {
        var bench = Garden("ORBIT CAMERA", "The camera goes a quarter of the way round the garden, and stops.\n"
            + "Each button sends it a quarter further.");
        var orbit = LookFromCorner(bench.Eye).Add(new RotateCamera1 { targetObject = new Entity("Middle") });
        bench.Hud.Button("LEFT", () => orbit.targetAngle -= 90);
        bench.Hud.Button("RIGHT", () => orbit.targetAngle += 90);
    }

    public static void Arc()
    {
        var eye = Garden("ARC CAMERA", "The camera climbs an upright circle round the garden,\n"
            + "and stops when it looks almost straight down.").Eye;
        eye.AttachTo(new Entity("Middle") { LocalEuler = new Vector3(0, 60, 0) });
        eye.Add(new CameraController { distanceFromCenter = Distance, currentAngle = 5, stopAtAngle = 80, rotationSpeed = 12 });
        // Aims the eye afresh on every frame, since its place changes as it climbs. The garden's
        // middle is at the origin here because aside is left at zero.
        eye.Add(new Refresher(() => eye.LookAt(Vector3.Zero)));
    }

    public static void Chase()
    {
        var eye = Garden("CHASE CAMERA",
            "Swipe left or right, or press the up and down keys: the point that the camera chases swings\n"
            + "a quarter round the garden. The camera itself keeps to one upright plane.", aside: Distance * 0.85f).Eye;
        var swipes = eye.Add(new SwipeManager { alturaMinima = float.PositiveInfinity });
        // At 0.85 * 260 this point lies 221 along z, the same as the aside given to Garden, so
        // lookAt falls on the garden's middle. Change both together.
        var middle = new Entity("Middle", null, Vector3.UnitZ * Distance * 0.85f);
        eye.Add(new CameraMotor
        {
            swipes = swipes,
            lookAt = middle,
            objeto = new Entity("objeto"),
            distance = 13,
            xOffset = 90,
            yOffset = 130,
        });
    }

    private static Entity LookFromCorner(Entity eye)
    {
        // The turn has to come first: the next step backs off 260 units along the eye's own z
        // axis, which these angles set.
        eye.LocalEuler = BoardView.Angles;
        eye.MoveAlongOwnAxes(-Distance * Vector3.UnitZ);
        return eye;
    }

    /// <param name="aside">How far along z its middle lies from the world's origin.</param>
    private static Workbench Garden(string title, string caption, float aside = 0)
    {
        // One cell back in x and z brings the middle of the three by three cells to x = 0 and z =
        // aside. The workbench gets the same offset as the pieces, so that they stay in line.
        var offset = new Vector3(-Cell.Width, 0, aside - Cell.Width);
        Entity[] pieces =
        [
            Piece("BloqueFijo", 0, 1, 2, isFixed: true), Piece("Bloque1Fuente_3_Azul", 0, 2, 2, isFixed: true),
            Piece("Bloque7_45_", 1, 1, 2), Piece("Bloque7_235_", 1, 1, 1), Piece("CubaFuente_15_Azul", 2, 1, 1),
            Piece("prefB1Tree", 2, 1, 2), Piece("prefB1Flowers", 0, 1, 0), Piece("PiedraFuente7", 2, 1, 0),
        ];
        Array.ForEach(pieces, piece => piece.Position += offset);
        return new Workbench(3, 3, title, caption, offset);
    }
}
