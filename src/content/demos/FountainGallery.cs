using static Acequia.Content.Workbench;

namespace Acequia.Content;

/// <summary>
/// Every form that a fountain block's codes can build, each in a pool of four cells that a source fills, page by page,
/// in any of the four waters and their presets.
/// </summary>
internal static class FountainGallery
{
    private const int Columns = 5, Presets = 18;

    private static readonly string[] ColourNames = ["Azul", "Verde", "Z", "Ro"];

    private static readonly Page[] Pages =
    [
        .. from centre in (string[])["0", "8", "9"]
           from spout in (string[])["", "5000"]
           select new Page(
               $"CORNER FOUNTAINS{Where(centre)}{(spout == "" ? "" : ", WITH SPOUT CODE 5000")}",
               [
                   .. from corner in "123456789"
                      select new Exhibit($"corner {corner}", $"{corner}{centre}{spout}", Lamps: "13", Moves: false),
               ]),
        new("LOW FOUNTAINS, AT THE CORNER AND ON THE EAST SIDE",
            [.. from centre in "08" from low in "12345" select Low(centre, low)]),
        new("LOW FOUNTAINS ON THE SOUTH SIDE", [.. from low in "12345" select Low('9', low)]),
        new("CENTRE FOUNTAINS",
        [
            .. from centre in "123456" select new Exhibit($"centre {centre}", $"0{centre}", Moves: false),
            .. from centre in "12" select new Exhibit($"centre {centre}, animation 9", $"0{centre}", Motion: "9"),
        ]),
        new("STARS", [.. from star in "12345678" select new Exhibit($"stars {star}", "07", Low: $"{star}", Lamps: "55")]),
        new("SPOUTS",
        [
            .. from spout in (string[])["1161", "1162", "1163", "1164", "1165", "1167", "1166", "2162", "2551", "1171"]
               select Spout(spout),
        ]),
        new("UPRIGHT SPOUTS", [.. from spout in (string[])["1391", "1392", "1393", "1395", "1396", "1996"] select Spout(spout)]),
    ];

    // What the buttons chose, kept while the scene is opened again to show it. A focus of -1 shows the whole page.
    private static int page, colour = 1, preset, motion, focus = -1;

    public static void Day() => Build(night: false);

    public static void Night() => Build(night: true);

    private static string Where(string centre) =>
        centre switch { "8" => " ON THE EAST SIDE", "9" => " ON THE SOUTH SIDE", _ => "" };

    private static Exhibit Low(char centre, char low) =>
        new($"low {low}{Where($"{centre}").ToLowerInvariant()}", $"0{centre}", Low: $"{low}", Lamps: "34");

    private static Exhibit Spout(string code) => new($"spout {code}", $"00{code}", Lamps: "22");

    private static void Build(bool night)
    {
        var shown = Pages[page];
        int rows = (shown.Exhibits.Length + Columns - 1) / Columns;
        var water = (WaterColour)colour;
        bool hasPreset = water is WaterColour.Z or WaterColour.Ro && preset != 0;
        var bench = new Workbench(3 * Columns + (hasPreset ? 1 : 0), 3 * rows - 1, "", "");
        if (focus < 0)
            bench.Framed(pitch: 40, yaw: 0, headroom: 30);
        else
            bench.Framed(At(Place(focus, rows).X + 1.5f, 1, Place(focus, rows).Z + 0.5f), new(Cell.Width / 2), 30, -20, 26);

        // The rules tell a night pack's fountains to light their lamps and darken their water.
        UIManagerSelScript0.parte = Pack.All.First(pack => night ? pack.IsNight : pack.Family == PackFamily.Pools).Number;
        if (night)
            Darken(bench);
        foreach (var (index, exhibit) in shown.Exhibits.Index())
            Show(bench, exhibit, Place(index, rows), water);
        if (hasPreset)
        {
            var covered = Pool("CuFuenteED", 3 * Columns, 0, water, $"Y<q{preset}q>");
            bench.Hud.Pin(covered, $"preset {preset}", 0);
        }

        string presetName = water is WaterColour.Z or WaterColour.Ro ? preset == 0 ? ", no preset" : $", preset {preset}" : "";
        bench.Hud.Say($"FOUNTAINS {(night ? "AT NIGHT" : "BY DAY")}: {shown.Title} ({page + 1}/{Pages.Length})",
            $"In {ColourNames[colour - 1]} water{presetName}, "
                + $"{(motion == 0 ? "standing still" : $"with animation code {motion}")} where a code may move.\n"
                + "Each pool is fed from the source on its left; the label gives the codes of its fountain.");
        bench.Hud.Button("PREVIOUS", () => Leaf(-1));
        bench.Hud.Button("NEXT", () => Leaf(1));
        bench.Hud.Button("COLOUR", () => Turn(ref colour, 1, 4, first: 1));
        bench.Hud.Button("PRESET", () => Turn(ref preset, 1, Presets + 1));
        bench.Hud.Button("MOTION", () => Turn(ref motion, 1, 8));
        bench.Hud.Button("CLOSER", () => Turn(ref focus, 1, shown.Exhibits.Length + 1, first: -1));
    }

    /// <summary>A source, and the pool east of it, whose north-west cell holds the fountain.</summary>
    private static void Show(Workbench bench, Exhibit exhibit, (int X, int Z) place, WaterColour water)
    {
        var (x, z) = place;
        Piece($"Bloque1Fuente_3_{water}", x, 1, z + 1, isFixed: true);
        string animation = exhibit.Motion != "" ? exhibit.Motion : exhibit.Moves ? $"{motion}" : "";
        string segments = (exhibit.Low == "" ? "" : $"sk{exhibit.Low}ek")
            + (animation is "" or "0" ? "" : $"<y{animation}y>") + (exhibit.Lamps == "" ? "" : $"<j{exhibit.Lamps}j>");
        // A fountain on a side stands where two cells meet, in a pool one cell wide; the others fill four cells.
        string[] walls = exhibit.Codes[1] switch
        {
            '8' => ["2101", "0111", "", ""],
            '9' => ["2110", "", "1011", ""],
            _ => ["2100", "0110", "1001", "0011"],
        };
        var fountain = Pool("CuFuenteEB5", x + 1, z + 1, water, Walls(walls[0] + exhibit.Codes) + segments);
        foreach (var (cell, code) in walls.Index().Skip(1).Where(cell => cell.Item != ""))
            Pool("CuFuenteEB5", x + 1 + cell % 2, z + 1 - cell / 2, water, Walls(code));
        float deep = walls[2] == "" ? 1 : 2;
        var front = new Entity("Label", null, fountain.Position + new Vector3(-0.4f, 0, 0.4f - deep) * Cell.Width);
        bench.Hud.Pin(front, exhibit.Label, 0);
    }

    /// <summary>The cell of an exhibit's source, south of which its pool begins. The first row is the farthest.</summary>
    private static (int X, int Z) Place(int index, int rows) => (3 * (index % Columns), 3 * (rows - 1 - index / Columns));

    private static string Walls(string codes) => $"Hsr{codes.PadRight(6, '0')}ersh0000eh";

    /// <summary>A fountain block, as a level would build it from its record.</summary>
    private static Entity Pool(string template, int x, int z, WaterColour water, string attributes)
    {
        var piece = Piece(template, x, 1, z);
        piece.Name = template + TemplateCode.Suffix(water);
        piece.Require<ControlPiezaC>().color = water;
        AttributeAppliers.Apply(AttributeDecoder.doRescatarFijos(attributes), piece);
        return piece;
    }

    private static void Darken(Workbench bench)
    {
        var lighting = World.Current.Stage.Lighting;
        (lighting.Sky, lighting.Ambient) = (Backdrops.NightSky, Colour.Bytes(106, 106, 100));
        bench.Sun.Enabled = false;
        foreach (var (square, atNight) in bench.Ground.NightLooks)
            square.Material = atNight;
    }

    private static void Leaf(int by)
    {
        focus = -1;
        Turn(ref page, by, Pages.Length);
    }

    private static void Turn(ref int value, int by, int count, int first = 0)
    {
        value = first + (value - first + by + count) % count;
        World.Current.LoadScene(World.Current.SceneName);
    }

    private sealed record Page(string Title, Exhibit[] Exhibits);

    /// <param name="Codes">The corner and centre fountain codes, and the spout codes that follow them.</param>
    /// <param name="Low">The low fountain code.</param>
    /// <param name="Motion">An animation code of its own, in place of the one chosen.</param>
    /// <param name="Moves">The animation code chosen for the page is given to it.</param>
    private sealed record Exhibit(
        string Label, string Codes, string Low = "", string Lamps = "", string Motion = "", bool Moves = true);
}
