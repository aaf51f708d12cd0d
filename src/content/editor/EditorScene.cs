namespace Acequia.Content;

/// <summary>The level editor: the current level on a floor with a workshop ring, and the panels that work on it.</summary>
public sealed record EditorScene(UIManagerScriptDesign Design, SolutionRecorder Recorder, SaveLoadManager Loader, Hints Hints)
{
    // Higher than the board's, so that the stack probe clears a spring plate and a piece lands in the plate's cell.
    private const float ProbeLift = 2.3f;

    /// <param name="routes">Pieces enter the cells under an overhang sideways.</param>
    public static void Build(bool routes)
    {
        // Opened by name, the scene has not been through the design buttons of the level grid.
        if (UIManagerSelScript.var_design == 0)
            (UIManagerSelScript0.var_design, UIManagerSelScript.var_design) = (1, routes ? 2 : 1);

        BoardScene.AddAudio();
        var referee = new Entity("Referee").Add(new ControladorJuego());
        var hints = new Hints();
        var probes = MoverRig.Probes(ProbeLift);
        var design = AddController(probes, hints);
        var mover = new Entity("DesignMover").Add(new MoveBloqueDesign2
        {
            probes = probes,
            planoGuia = MoverRig.Guide("DesignGuide"),
            planoGuia1 = MoverRig.BarredGuide("DesignGuide1"),
            fijacionPieza = routes,
            smoothSpeed1 = 12,
            smoothSpeed2 = 90,

            // A mouse, unlike a finger, does not hide what it points at.
            varx = 0,
            vary = 0,
            Recorder = new SolutionRecorder { Tell = hints.Tell },
        });
        mover.Entity.Add(new CarryOutline(() => mover.Carried));
        MoverRig.Build(UIManagerScriptDesign.LargestBoard).takesPointer = false;
        var loader = new Entity("Loader").Add(new SaveLoadManager
        {
            prefabPiezas = PieceTemplates.All,
            prefabBorde = Floor.EdgeTile,
            referee = referee,
        });

        var root = Widgets.Layer(null, "Editor");
        root.Add(new EditorStage(design, root));
        EditorHud.Build(root, new EditorScene(design, mover.Recorder, loader, hints));
    }

    private static UIManagerScriptDesign AddController(MoverProbes probes, Hints hints)
    {
        var controller = new Entity("DesignController");
        controller.Add(new RotateCamera5());
        return controller.Add(new UIManagerScriptDesign
        {
            Spawner = new PieceSpawner(PieceTemplates.All),
            Restyler = new BoardRestyler(probes),
            Levers = new FloorLevers
            {
                altura1 = Cell.FootDepth + 1,
                mascaraSuelo = LayerMask.Of(Layers.Suelo),
                mascaraPieza = Layers.Bodies,
                Tell = hints.Tell,
            },
            Files = new DesignFiles(PieceTemplates.All) { Tell = hints.Tell },
        });
    }
}
