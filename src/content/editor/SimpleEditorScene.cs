namespace Acequia.Content;

/// <summary>The simple editor: a 5x5 board whose pieces can be dragged about and saved, and nothing more.</summary>
public static class SimpleEditorScene
{
    private const int Size = 5;

    /// <summary>
    /// The records of level 1, "gamesave1" and "solu1", so that the scene opens on something; null for any other name.
    /// </summary>
    public static byte[]? Sample(string resource)
    {
        if (resource is not ("gamesave1" or "solu1"))
            return null;
        bool solved = resource == "solu1";
        var save = new Save { level = 1 };
        save.Add("Bloque1Fuente_1_Azul", new Cell(7, 1, 6).Centre, "Y");
        save.Add("Bloque7_135_", new Cell(6, 1, 6).Centre, "Y");
        save.Add("Bloque7_345_", new Cell(solved ? 5 : 3, 1, 6).Centre, "N");
        save.Add("Bloque7_245_", new Cell(solved ? 5 : 7, 1, 5).Centre, "N");
        save.Add("CubaFuente_2_Azul", new Cell(5, 1, 4).Centre, "Y");
        return LevelRecords.Encode(save);
    }

    public static void Build()
    {
        var probes = MoverRig.Probes(subeRayo: 1.5f);
        probes.mascaraSuelo = probes.mascara;
        var mover = new Entity("DesignMover").Add(
            new MoveBloqueDesign { probes = probes, planoGuia = MoverRig.Guide("planoGuia"), varx = 0, vary = 0 });
        mover.Entity.Add(new CarryOutline(() => mover.Carried));
        Floor.Build(Size, workshop: true);
        MenuParts.AddClearSky(1);
        BoardView.Build(Size, new BoardFraming(Size) { Rings = 1 }, new RotateCamera4());
        var loader = new Entity("Loader").Add(new SaveLoadManagerDesign { prefabPiezas = PieceTemplates.All });

        var card = Widgets.Layer(null, "Editor").Card("Tools", Spot.TopLeft(126, 112), new(212, 184), Theme.Day);
        card.Heading("SIMPLE EDITOR", Spot.Top(0, 30), 18, Theme.Day.Ink);
        card.ButtonColumn(Spot.Top(0, 78), new(180, 46), Theme.Primary,
            ("salvarEscena", "SAVE LEVEL", loader.salvarEscena),
            ("salvarEscenaSolucion", "SAVE SOLUTION", loader.salvarEscenaSolucion));
    }
}
