namespace Acequia.Content;

/// <summary>The simple editor: a 5x5 board whose pieces can be dragged about and saved, and nothing more.</summary>
public static class SimpleEditorScene
{
    private const int Size = 5;

    public static void Build()
    {
        var probes = MoverRig.Probes(subeRayo: 1.5f);
        probes.mascaraSuelo = probes.mascara;
        var mover = new Entity("DesignMover").Add(
            new MoveBloqueDesign { probes = probes, planoGuia = MoverRig.Guide("planoGuia"), varx = 0, vary = 0 });
        mover.Entity.Add(new CarryOutline(() => mover.Carried));
        Floor.Build(Size, workshop: true);
        MenuParts.AddSky(1);
        BoardView.Build(Size, new BoardFraming(Size) { Rings = 1 }, new RotateCamera4());
        var loader = new Entity("Loader").Add(new SaveLoadManagerDesign { prefabPiezas = PieceTemplates.All });

        var card = Widgets.Layer(null, "Editor").Card("Tools", Spot.TopLeft(126, 112), new(212, 184), Theme.Day);
        card.Heading("SIMPLE EDITOR", Spot.Top(0, 30), 18, Theme.Day.Ink);
        card.ButtonColumn(Spot.Top(0, 78), new(180, 46), Theme.Primary,
            ("salvarEscena", "SAVE LEVEL", loader.salvarEscena),
            ("salvarEscenaSolucion", "SAVE SOLUTION", loader.salvarEscenaSolucion));
    }
}
