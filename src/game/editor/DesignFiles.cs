namespace Acequia.Game;

/// <summary>
/// The editor's files for the current level: "gm" the level, "so" its solved layout, and "ss" its driven pieces where
/// the solution leaves them, which a merge adds to the level as replay-only pieces.
/// </summary>
public sealed class DesignFiles(IReadOnlyList<Template> prefabPiezas)
{
    private const string MechanismFolder = "niveles3";

    private readonly DesignAttributeWriter writer = new();

    /// <summary>The level as it was last read, and the mechanism pieces as they were last saved or read.</summary>
    private Save save = new(), save1 = new();

    /// <summary>Sends the files to the folders of a second set of levels.</summary>
    public bool segundoJuegoNiveles { get; init; }

    /// <summary>Tells the designer what was done.</summary>
    public Action<string> Tell { get; init; } = Log.Trace;

    private static bool UsesTemplateCodes =>
        UIManagerSelScript0.parte is (>= 14 and <= 17) or (>= 20 and <= 23) or 25 or 27 or 28 or 33 or 36 or 37;

    private DesignFolders LevelFolders => segundoJuegoNiveles ? new("segundoJuego", "segundoJuego1") : DesignFolders.Levels;

    private DesignFolders MechanismFolders =>
        segundoJuegoNiveles ? new("segundoJuegoSol3", "segundoJuegoSol3b") : new(MechanismFolder, "niveles3b");

    /// <summary>Clears the board, and with it the links that its plates were holding.</summary>
    public static void cargarSave2()
    {
        BoardBuilder.doBorradoPiezas();
        Blackboard.ClearLinks();
    }

    public void salvarEscena() => doSalvarFile(FullRecord());

    public void salvarSolucion() => LevelFolders.Write("so", LevelRecords.Encode(FullRecord()), Tell);

    /// <summary>The pieces that it saves become replay-only ones on the live board too.</summary>
    public void salvarPiezasMech()
    {
        var linked = LivePieces().FindAll(piece => IsLinked(piece.Get<PieceBuilder>()));
        linked.ForEach(piece => piece.Require<PieceBuilder>().conResorte = PieceAttributes.ReplayLink);
        save1 = RecordOf(linked);
        MechanismFolders.Write("ss", LevelRecords.Encode(save1), Tell);
    }

    public void salvarSolucionMech() => salvarPiezasMech();

    /// <summary>Reads the mechanism pieces, for a merge.</summary>
    public void cargarSave1()
    {
        string path = DesignFolders.PathIn(MechanismFolder, "ss");
        if (!World.Current.Files.Exists(path))
        {
            Log.Warning("tagy61 no encontrado");
        }
        else if (LevelRecords.ReadLevelFile(path) is { } read)
        {
            save1 = read;
            Tell($"Read {path}");
        }
        else
        {
            Log.Warning("tagy61 error FileStream");
        }
    }

    /// <summary>Replaces the level file's replay-only pieces with the mechanism pieces.</summary>
    public void mergeFiles()
    {
        if (doCargarEscenaDesign())
            doSalvarFile(doCargarPiezasMech());
    }

    /// <summary>Lists the links in the level that the last merge read.</summary>
    public void piezasSave() => TellLinks(save);

    /// <summary>Lists the links of the mechanism pieces.</summary>
    public void piezasSave1() => TellLinks(save1);

    private static List<Entity> LivePieces() => World.Current.Objects.FindTagged(Tags.Pieza);

    private static string? LinkOf(string attributes) => Segment.Link.ValueIn(attributes);

    private static bool IsLinked(PieceBuilder? piece) => piece switch
    {
        null or Resorte or ((ControlPieza or ControlPiezaPfuente) and { esPiezaFija: false }) => false,
        ControlPiezaC block when block.configRes[0] != "" => true,
        _ => piece.conResorte != "",
    };

    /// <summary>False when there is a level file but it cannot be read: to merge without it would lose the level.</summary>
    private bool doCargarEscenaDesign()
    {
        string path = DesignFolders.PathIn(DesignFolders.Levels.Primary, "gm");
        var level = World.Current.Files.Exists(path) ? LevelRecords.ReadLevelFile(path) : save;
        save = level ?? save;
        return level is not null;
    }

    private Save doCargarPiezasMech()
    {
        var save2 = new Save();
        Append(save, piece => LinkOf(save.fijo[piece]) != PieceAttributes.ReplayLink);
        Append(save1, _ => true);
        return save2;

        void Append(Save from, Func<int, bool> wanted)
        {
            foreach (int piece in Enumerable.Range(0, from.Count).Where(wanted))
                save2.Add(from.pieza[piece], from.PositionOf(piece), from.fijo[piece]);
        }
    }

    private void doSalvarFile(Save level) => LevelFolders.Write("gm", LevelRecords.Encode(level), Tell);

    private void TellLinks(Save record) =>
        Tell($"{record.Count} pieces; links: "
            + string.Join(", ", record.fijo.Select(LinkOf).OfType<string>().DefaultIfEmpty("none")));

    private Save FullRecord() => RecordOf(LivePieces(), ControladorJuego.nivelActual);

    private Save RecordOf(List<Entity> pieces, int level = 0)
    {
        var record = new Save { level = level };
        foreach (var piece in pieces)
            record.Add(UsesTemplateCodes ? TemplateCode.Of(piece.Name, prefabPiezas) : piece.Name, piece.Position,
                writer.Write(piece));
        return record;
    }
}
