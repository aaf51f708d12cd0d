/*
 * Builds the board's overlay once and hands its pieces to the scripts that run it. Build makes a
 * BoardHud, gives its controls to the loader, then lets each Add method create one group of
 * widgets and store them in the controls, the HUD script or the referee, often the same widget in
 * several. Clicks go straight to methods of those scripts, so the BoardHud is needed only while
 * building. The boxes come last, since they use the loader's controls and the badge animator that
 * AddPlayPanel returns.
 */
namespace Acequia.Content;

/// <summary>Everything drawn over a board: the buttons in its four corners and the boxes, wired to the board's rules.</summary>
public sealed class BoardHud
{
    private const float Edge = 24;

    private static readonly Vector2 BigButton = new(74, 76), WideButton = new(176, 68);

    // The rules tint the badge pale green and its count pale grey, so the badge's own colour is dark.
    private static readonly Picture CreditsBadge =
        Icons.Icon(Shape.Circle(24, 24, 24, Colour.White), Shape.Circle(24, 24, 21, new Colour(0.2f, 0.5f, 0.55f)));

    private readonly Theme theme = Theme.Current;
    private readonly BoardControls controls = new();
    private readonly Entity root = Widgets.Layer(null, "Hud");
    private readonly SaveLoadManager loader;
    private readonly UIManagerScript hud;
    private readonly ControladorJuego referee;

    private BoardHud(SaveLoadManager loader, UIManagerScript hud, ControladorJuego referee) =>
        (this.loader, this.hud, this.referee) = (loader, hud, referee);

    public static void Build(SaveLoadManager loader, UIManagerScript hud, ControladorJuego referee, MoveBloque mover)
    {
        var board = new BoardHud(loader, hud, referee);
        // Shared, not copied: the steps below go on filling the object that the loader now holds,
        // and BoardBoxes reaches it through the loader.
        loader.controls = board.controls;
        board.AddCaption();
        board.AddTurning();
        var badgeJump = board.AddPlayPanel();
        mover.animBack = board.AddReplayPanel();
        board.AddDesignReadout();
        BoardBoxes.Build(board.root, board.theme, loader, hud, referee, badgeJump);
    }

    /// <summary>A group at a point of the screen's edge, from which its contents grow inwards in a tall window.</summary>
    private static Entity Corner(Entity parent, Spot spot)
    {
        var corner = parent.Group("Corner", spot);
        // Both places are the same, so only the scale changes, and it works outwards from the
        // corner point: a button 97 from it in a wide window is about 131 from it in a tall one.
        corner.Add(new Adaptive(spot, spot, 1.35f));
        return corner;
    }

    /// <summary>
    /// An offset from the group's own point, with x to the right and y upwards, so what hangs from
    /// a top corner has a negative y.
    /// </summary>
    private static Spot At(float x, float y) => Spot.Centre(x, y);

    private void AddCaption()
    {
        // At 222 and 160 wide, the plaque begins at 142, to the right of the menu and restart
        // buttons at 29 and 97. They sit in another group at the same corner, so moving one means
        // checking the other.
        var plaque = Corner(root, Spot.TopLeft(Edge, Edge)).Plaque("Caption", At(222, -29), new(160, 58));
        controls.barra1 = plaque.Heading("", At(0, 14), 13, Colour.White, 136);
        controls.barra = plaque.Heading("", At(0, -7), 24, Colour.White, 136);
        plaque.Add(new labelParte { label1 = controls.barra1 });
        plaque.Add(new Leveltexto1 { texto1 = controls.barra });
    }

    private void AddTurning()
    {
        var corner = Corner(root, Spot.BottomRight(Edge, Edge));
        corner.IconButton("TurnLeft", Icons.TurnLeft, At(-123, 38), theme.Plain, hud.RotacionIzquierda, BigButton);
        corner.IconButton("TurnRight", Icons.TurnRight, At(-37, 38), theme.Plain, hud.RotacionDerecha, BigButton);
        // Centred over the two turn buttons: -80 is midway between -123 and -37.
        referee.helpRotate = TurnHelp.Build(corner, At(-80, 146));
        controls.NextButton = hud.nextButton = Corner(root, Spot.Bottom(0, Edge))
            .TextButton("NextButton", "NEXT", At(0, 34), WideButton, Theme.Primary, hud.botonNextDown, Icons.Next)
            .Button.Hidden();
    }

    /// <summary>Returns the animator that makes the credits badge jump.</summary>
    private Animator AddPlayPanel()
    {
        // The play and replay panels are layers of their own, so that each can be shown or hidden
        // as a whole. The caption and the turn buttons hang from the root and belong to neither.
        var panel = controls.panel2 = Widgets.Layer(root, "panel2");
        var left = Corner(panel, Spot.TopLeft(Edge, Edge));
        controls.MenuButton = hud.menuButton = referee.menubutton =
            left.IconButton("MenuButton", Icons.Menu, At(29, -30), theme.Plain, hud.botonMenuDown).Button;
        controls.RestartButton =
            left.IconButton("RestartButton", Icons.Restart, At(97, -30), theme.Plain, loader.doRestartLevel).Button;

        var right = Corner(panel, Spot.TopRight(Edge, Edge));
        (controls.SoundButton, hud.soundOff) = Switch(right, "SoundButton", Icons.Sound, At(-97, -30), hud.botonSoundDown);
        (controls.MusicButton, hud.musicFuera) = Switch(right, "MusicButton", Icons.Music, At(-29, -30), hud.botonMusicDown);

        var foot = Corner(panel, Spot.BottomLeft(Edge, Edge));
        // This button covers the ground of the solution button, which spans 0 to 74 across in the
        // same corner, so it starts hidden and the two should not show together.
        var back = foot.TextButton("backButton", "BACK", At(88, 34), WideButton, Theme.Dark, loader.doSolucionLevel, Icons.Back);
        (controls.backButton, controls.texto1boton) = (back.Button.Hidden(), back.Caption);
        return AddSolutionButton(foot);
    }

    private Animator AddSolutionButton(Entity corner)
    {
        var solution = corner.BlankButton("solutionButton", At(37, 38), BigButton, theme.Plain, loader.showSolution);
        controls.solutionButton = referee.botonSolutions = solution.Button;
        controls.solutionImage = solution.Key;
        controls.lightBulb = referee.bulb = solution.Face.Icon(Icons.Bulb, Spot.Centre(), 54);

        // The button's top right corner is at (74, 76), so the badge straddles it. The count is a
        // child of the badge and jumps along with it.
        var badge = controls.botonNumSol = referee.botonNumSol = corner.Icon(CreditsBadge, At(71, 73), 36);
        controls.numSol = controls.textNumS = referee.numSol = badge.Entity.Text("", Spot.Centre(), 20, Colour.White, 26);
        // Three bounces, each lower than the last: as t runs from 0 to 1 the scale peaks near
        // 1.67, 1.4 and 1.13 and ends at exactly 1. The animator starts disabled, so the badge
        // rests until a script enables it.
        return badge.Entity.Add(new Animator { Enabled = false }).Play(new Clip(1.2f,
            t => badge.Entity.LocalScale = new Vector3(1 + 0.8f * (1 - t) * MathF.Abs(MathF.Sin(3 * MathF.PI * t)))));
    }

    /// <summary>
    /// The struck mark lies on the button's face and starts hidden, so the switch reads as on until
    /// a script shows the mark.
    /// </summary>
    private (Button Button, Entity OffMark) Switch(Entity parent, string name, Picture icon, Spot spot, Action clicked)
    {
        var look = parent.IconButton(name, icon, spot, theme.Plain, clicked);
        return (look.Button, look.Face.Icon(Icons.Struck, Spot.Centre(), 46).Entity.Hidden());
    }

    /// <summary>Returns the animator that makes the back button beckon when a replay has ended.</summary>
    private Animator AddReplayPanel()
    {
        controls.panel3 = Widgets.Layer(root, "panel3").Hidden();
        var corner = Corner(controls.panel3, Spot.BottomLeft(Edge, Edge));
        var back =
            corner.TextButton("backButton1", "BACK", At(88, 34), WideButton, Theme.Dark, loader.doSolucionLevel, Icons.Back);
        var steps = corner.TextButton("stepsButton", "STEPS", At(88, 114), WideButton, Theme.Dark, loader.okSteps, Icons.Steps);
        (controls.backButton1, controls.texto2boton) = (back.Button, back.Caption);
        (controls.stepsButton, controls.texto3boton) = (steps.Button, steps.Caption);
        // The scale goes from 1 up to 1.06 at the middle and back to 1, so the loop repeats
        // without a jolt.
        var beckon = new Clip(0.9f, t => back.Entity.LocalScale = new Vector3(1 + 0.06f * MathF.Sin(MathF.PI * t)));
        return controls.animBack = back.Entity.Add(new Animator { Enabled = false }).Play(beckon with { Loops = true });
    }

    private void AddDesignReadout()
    {
        // Half the card's width is 80, so adding it to Edge leaves the usual margin at the side of
        // the screen.
        var card = hud.botonSolution = root.Card("botonSolution", Spot.Right(Edge + 80, 20), new(160, 350), theme).Hidden();
        card.ButtonColumn(Spot.Top(0, 38), new(132, 42), theme.Quiet,
            ("doTestSolution", "SOLUTION", loader.doTestSolution),
            ("doRecuperarMech", "REPLAY BUILD", loader.doRecuperarMech),
            ("doTestComplete", "WIN", referee.doTestComplete),
            ("exportLevel", "EXPORT LEVEL", SaveLoadManager.salvarEscena),
            ("exportSolution", "EXPORT SOLVED", SaveLoadManager.salvarEscenaSolucion));
        hud.text1a = Readout(card, "Ads A", 62);
        hud.text3a = Readout(card, "Ads B", 36);
    }

    private Label Readout(Entity card, string name, float height)
    {
        // Name and value share one spot and one width, and only their alignment keeps them apart,
        // so a long value would run into the name. The caller gets the value's label alone.
        card.Text(name, Spot.Bottom(0, height), 15, theme.SoftInk, 124, TextAlignment.Left);
        return card.Text("", Spot.Bottom(0, height), 15, theme.Ink, 124, TextAlignment.Right);
    }
}
