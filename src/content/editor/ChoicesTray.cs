/*
 * Fills the tray with desks of keys that act on one PieceChoices. A press calls a handler there,
 * and through Lamp each key hands its image to the same object, stored by number for the rows. The
 * readouts go the other way and turn the present choices into text. Build puts everything together
 * from the private helpers, which make the tools and the wording. HueOf is a public lookup, which
 * the water keys also use for their pictures.
 */
namespace Acequia.Content;

/// <summary>The tray under the board, on which the designer chooses the attributes of the next piece.</summary>
public static class ChoicesTray
{
    public static readonly Vector2 Size = new(630, 186);

    /// <summary>The look flags that choose a stone, with its name.</summary>
    public static readonly (int Flag, string Name)[] Stones =
    [
        (2, "blue ashlar"), (3, "overgrown green"), (5, "lavender brick"), (6, "teal tile"),
        (7, "granite slabs"), (8, "thin slate"), (11, "pale sea stone"), (12, "old rubble"),
    ];

    private const float KeyHeight = 32;

    /// <summary>
    /// Read by the same number as PieceChoices.Suffixes, so the two must keep the same order, and a
    /// tenth suffix would run past the end.
    /// </summary>
    private static readonly string[] WaterNames =
    [
        "No water: a pool then takes any. Sources and basins need one.",
        "Blue water, the drop.", "Green water, the clover.", "The gem's water, in sky blue.", "The star's water, in mint.",
        "The gem's water, in yellow.", "The star's water, in orange.", "The gem's water, in pink.", "The star's water, in navy.",
    ];

    /// <summary>
    /// The lamps are stored in the choices themselves, so a second tray built over the same choices
    /// would take them from the first.
    /// </summary>
    public static void Build(Entity card, PieceChoices choices, Hints hints)
    {
        new Desk(card, hints, 242, top: 12, across: -180)
            .Readout(() => choices.piezaFija, isFixed => isFixed ? "NEXT PIECE: fixed" : "NEXT PIECE: movable")
            .Labelled("WATER", 5, KeyHeight, PieceChoices.Suffixes.Select((_, number) => Water(choices, number)))
            .Labelled("LOOK", 5, KeyHeight, Looks(choices));
        new Desk(card, hints, 66, top: 7, across: -92).Grid(1, 25,
            new Tool("PiezaFija", "FIXED", "The player cannot move a fixed piece. You still can, here.", choices.PiezaFija)
            {
                Lamp = lamp => choices.botonPFija = lamp,
            });

        // The three spring values go into one tuple, so that a single readout covers them. MOVE
        // and THEN share their steps but have separate handlers and lamps, as LINK and ALSO do
        // with their links.
        new Desk(card, hints, 346, top: 12, across: 128)
            .Readout(() => (choices.hayResorte, choices.resorte, choices.conResorte), Spring)
            .Labelled("MOVE", 10, KeyHeight, Steps(Keys("doResorte0", choices.doResorte0, choices.botonPResorte), code =>
                code == MoveCode.Stay ? "No spring drives the next piece."
                    : $"A spring drives the next piece, which should be FIXED. Its first step: {Words(code)}."))
            .Labelled("THEN", 10, KeyHeight, Steps(Keys("doResorteB0", choices.doResorteB0, choices.botonPResorteB), code =>
                $"Add a step to the path, which may have {MoveCodes.LongestPath}: {Words(code)}."))
            .Labelled("LINK", 8, KeyHeight, Links(Keys("doConResorte0", choices.doConResorte0, choices.botonConResorte), link =>
                link == 0 ? "Clear the links. Do this before you choose another."
                    : $"Add link {link}. A plate drives every piece on its link; plates know links 1 to {Resorte.HighestLink}."))
            .Labelled("ALSO", 8, KeyHeight, Links(Keys("doConResorteB0", choices.doConResorteB0, choices.botonConResorteB),
                link => link == 0 ? "Put out this row's lamps. The links stay."
                    : $"Add link {link} as the piece's second link (2 after 1, 4 after 3)."));
    }

    /// <summary>The colour that a water has once a source of a colour suffix stands on the board.</summary>
    public static Colour HueOf(string suffix) => WaterOf(suffix) switch
    {
        WaterColour.None => Theme.Day.SoftInk,
        (WaterColour.Azul or WaterColour.Verde) and var water => WaterLook.Of[water].Emblem.Colour,
        var water => SourcePreset.Find(TintOf(suffix)?.Preset ?? "", water, night: false).color3 with { A = 1 },
    };

    /// <summary>
    /// Gives null for a suffix that belongs to no tint, and the callers then fall back.
    /// </summary>
    private static Tint? TintOf(string suffix) => Tint.All.FirstOrDefault(tint => tint.Suffix == suffix);

    /// <summary>
    /// A tint's water wins. Otherwise the suffix has to equal the name of a colour, and one that
    /// matches neither gives the enum's default value.
    /// </summary>
    private static WaterColour WaterOf(string suffix) =>
        TintOf(suffix)?.Water ?? WaterColours.All.FirstOrDefault(water => $"{water}" == suffix);

    private static string Spring((bool Driven, string Path, string Links) choice)
    {
        // Each character is one step: '2' - '0' = 2, which is cast to a MoveCode. This holds only
        // while the codes have one digit.
        string path = string.Join(", ", choice.Path.Select(digit => Words((MoveCode)(digit - '0'))));
        string links = choice.Links == "" ? "no link" : $"link {string.Join(" + ", choice.Links.ToCharArray())}";
        // An undriven piece reads "not driven" even if its path holds steps, but the links show
        // either way: "12" becomes "link 1 + 2".
        return $"SPRING: {(choice.Driven ? path : "not driven")}; {links}";
    }

    /// <summary>
    /// Only the turns need wording of their own. Another code is its name in small letters, so Up
    /// reads "up", and the invariant culture keeps the system's language from changing it.
    /// </summary>
    private static string Words(MoveCode code) => code switch
    {
        MoveCode.TurnRight => "turn right",
        MoveCode.TurnAbout => "turn about",
        MoveCode.TurnLeft => "turn left",
        _ => code.ToString().ToLowerInvariant(),
    };

    private static Tool Water(PieceChoices choices, int number)
    {
        string suffix = PieceChoices.Suffixes[number];
        // Numbers 3 to 8, the gem and star hues, get the second sentence; 0 to 2 do not.
        string hint = WaterNames[number] + (number > 2 ? " The last source made sets its hue for the whole level." : "");
        var tool = new Tool($"PiezaColor{number}", "", hint, () => choices.PiezaColor(number))
        {
            Lamp = lamp => choices.botonPColor[number] = lamp,
            Picture = PiecePortraits.Later(() => PiecePortraits.Emblem(WaterOf(suffix), HueOf(suffix))),
        };
        return number == 0 ? tool.With(EditorIcons.Nothing) : tool;
    }

    private static IEnumerable<Tool> Looks(PieceChoices choices)
    {
        foreach (var (flag, name) in Stones)
        {
            // Of the stones listed, 11 and 12 get the STYLE hint and the rest can be dropped by a
            // second click.
            string hint = flag > 10 ? "Only the STYLE page gives it to pieces." : "Click again to drop it.";
            // The picture is made later, but each pass of the loop has its own flag, so the
            // delayed call still sets the right one.
            yield return Look(flag, $"Stone: {name}. {hint}") with
            {
                Picture = PiecePortraits.Later(() => PiecePortraits.Swatch(block => block.esTextura[flag] = true)),
            };
        }

        yield return Look(CodeLetters.Plants, "Plants. Choose a stone too, or they are not saved.").With(EditorIcons.Leaf);
        yield return Look(9, "Lips on the walls of a pool.").With(Icons.Pool);

        // The flag is both the handler's argument and the lamp's index, so two looks with the same
        // flag would share one lamp entry.
        Tool Look(int flag, string hint) => new($"doTextura{flag}", "", hint, () => choices.doTextura(flag))
        {
            Lamp = lamp => choices.botonPTextura[flag] = lamp,
        };
    }

    /// <summary>The keys of a row, by their number and hint.</summary>
    private static Func<int, string, Tool> Keys(string handler, Action<int> choose, Dictionary<int, Image> lamps) =>
        (number, hint) => new($"{handler}_{number}", "", hint, () => choose(number)) { Lamp = lamp => lamps[number] = lamp };

    /// <summary>
    /// Each MoveCode gets a key, in the order of the enum's values. A code without an icon here is
    /// taken for a lateral move: its displacement must equal one cell width along a lateral side,
    /// or First throws. A new code of another kind therefore needs an arm of its own.
    /// </summary>
    private static IEnumerable<Tool> Steps(Func<int, string, Tool> key, Func<MoveCode, string> hint) =>
        from code in Enum.GetValues<MoveCode>()
        let tool = key((int)code, hint(code))
        select code switch
        {
            MoveCode.Stay => tool.With(EditorIcons.Nothing),
            MoveCode.TurnRight => tool.With(Icons.TurnRight),
            MoveCode.TurnAbout => tool.With(EditorIcons.TurnAbout),
            MoveCode.TurnLeft => tool.With(Icons.TurnLeft),
            MoveCode.Down => tool.With(EditorIcons.Sink),
            MoveCode.Up => tool.With(EditorIcons.Rise),
            _ => tool.Pointing(Sides.Lateral.First(side => side.Direction() * Cell.Width == code.Displacement())),
        };

    // Each key is a pale form of the colour that its link wears on the board.
    private static IEnumerable<Tool> Links(Func<int, string, Tool> key, Func<int, string> hint) =>
        from link in Enumerable.Range(0, PieceChoices.HighestLink + 1)
        let tool = key(link, hint(link))
        let paint = LinkStyle.OfDrive(link).Paint.Colour
        let style = new ButtonStyle(Colour.Lerp(paint, Theme.Cream, 0.72f), Colour.Lerp(paint, Theme.Cream, 0.3f), Theme.Slate)
        select link == 0 ? tool.With(EditorIcons.Nothing) : tool with { Caption = $"{link}", Style = style };
}
