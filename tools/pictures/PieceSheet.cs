using Acequia.Desktop;
using SkiaSharp;

namespace Acequia.Tools;

/// <summary>
/// `shot --catalogue`: a few 6x6 boards that hold every kind of piece, each drawn from its four views by day and at
/// night, so that a change to a piece's look can be judged against all the others at once.
/// </summary>
public static class PieceSheet
{
    // A tile is the middle of a 1280x720 picture, where the board stands, at half size.
    private static readonly SKRectI Crop = SKRectI.Create(190, 40, 900, 640);
    private const float TileScale = 0.5f;
    private const int NightPack = 37;

    private const float Ground = 3.95f, Storey = Cell.Storey;

    /// <summary>A board: the pack whose look it takes by day, and its pieces as (template, x, storey, z, attributes).</summary>
    private sealed record Board(string Name, int DayPack, (string Template, int X, int Storey, int Z, string Codes)[] Pieces);

    private static readonly Board[] Boards =
    [
        // Rows by the shape of the lateral faces, and across each row the same shape covered, open, drained and both.
        new("channels", 6,
        [
            ("Bloque7_15_", -20, 0, 80, "N"), ("Bloque7_16_", 0, 0, 80, "N"), ("Bloque7_156_", 20, 0, 80, "N"),
            ("Bloque7_56_", 40, 0, 80, "N"),
            .. Row(60, "13"), .. Row(40, "12"), .. Row(20, "123"), .. Row(0, "1234"),
            ("Bloque7_13_", 60, 0, 80, "Y"), ("Bloque7_135_", 80, 0, 80, "Y"),
            ("Bloque7_12_", 60, 0, 60, "Y"), ("Bloque7_125_", 80, 0, 60, "Y"),

            // Heights: a piece on a fixed block, a stack of two, a movable support and a grass block.
            ("BloqueFijo", -20, 0, -20, "Y"), ("Bloque7_135_", -20, 1, -20, "N"),
            ("Bloque7_135_", 0, 0, -20, "N"), ("Bloque7_125_", 0, 1, -20, "N"),
            ("BloqueFijoN", 20, 0, -20, "N"), ("BloqueFijo", 40, 0, -20, "Y"), ("BloqueFijo", 40, 1, -20, "Y"),
            ("Bloque7_135_", 40, 2, -20, "N"), ("BloqueFijo", 80, 0, 20, "Y"), ("BloqueHFijo", 60, 0, -20, "Y"),
        ]),
        new("water", 11,
        [
            ("Bloque1Fuente_3_Azul", -20, 0, 80, "Y"), ("LadrilloFuente_1_Verde", 0, 0, 80, "Y"),
            ("Hierba1Fuente_1_Z", 20, 0, 80, "Y"), ("Tierra1Fuente_1_Ro", 40, 0, 80, "Y"),
            ("Bloque1Fuente_34_Azul", 60, 0, 80, "Y"), ("Bloque1Fuente_1234_Verde", 80, 0, 80, "Y"),

            // Basins that take water from above only, from a side and above, from a side only, and a walled one.
            ("CubaFuente_5_Azul", -20, 0, 40, "Y"), ("CubaFuente_35_Verde", 0, 0, 40, "Y"),
            ("CubaFuente_3_Z", 20, 0, 40, "Y"), ("CubaFuente_135_Ro", 40, 0, 40, "Y"), ("CubaFuente_5_Azul", 60, 0, 40, "E"),
            ("CubaFuente_25_Verde", 80, 0, 40, "E"),

            // A pool of two cells on the ground and two one storey up, with plain and holed walls, and covered fountains.
            ("CuFuenteEB5Col1", -20, 0, -20, "Ksr104100ersh0000eh"),
            ("CuFuenteEB5Col1", -20, 0, 0, "Ksr111009ersk2eksh0000eh<y1y>"),
            ("BloqueFijo", 0, 0, -20, "5"), ("CuFuenteEB5Col1", 0, 1, -20, "Ksr300100ersh0000eh"),
            ("BloqueFijo", 0, 0, 0, "5"), ("CuFuenteEB5Col1", 0, 1, 0, "Ksr110007ersk1eksh0000eh<y1y>"),
            ("BloFijo1", 20, 0, -20, "Isr777700er"), ("CuFuenteEB5Col1", 20, 1, -20, "Msr000100ersh0010eh"),
            ("BloqueFijo", 20, 0, 0, "3"), ("CuFuenteEB5Col1", 20, 1, 0, "Ksr011000ersh0000eh"),
            ("CuFuenteEB6", 60, 0, -20, "Y"), ("CuFuenteED", 80, 0, -20, "Y"),
        ]),
        new("works", 21,
        [
            // Plates and the pieces that they drive.
            ("BloqueResorte", -20, 0, 80, "Yst1et"), ("Bloque7_135_", 0, 0, 80, "Cst1etsz4ezsv1evsw1ew<s1s>"),
            ("BloqueResorte", -20, 0, 40, "Yst2et"), ("BloqueFijo", 0, 0, 40, "Cst2etsz9ez"),

            // Doors on their south faces, and the hoops on north faces whose water opens them, for three links.
            ("Bloque7_245_", 40, 0, 80, "A<k1k>"), ("Bloque7_245_", 80, 0, 80, "A<b1b>"),
            ("Bloque7_245_", 40, 0, 40, "A<k2k>"), ("Bloque7_245_", 80, 0, 40, "A<b2b>"),
            ("Bloque7_24_", 40, 0, 0, "A<k3k>"), ("Bloque7_24_", 80, 0, 0, "A<b3b>"),

            // Jet blocks, a goal and movable ones with one and two aims, and jet stones.
            ("BloqueChorro1", -20, 0, 0, "Hsr7777103700er<z3z><j11j>"), ("BloqueChorro2", 0, 0, 0, "Rsr7787103100er"),
            ("BloqueChorro2", -20, 0, -20, "Rsr7877103700er"), ("BloqueChorro2", 0, 0, -20, "Hsr7777204300er<z3z>st9etsz0ez"),
            ("BloqueChorro2", 20, 0, 20, "Rsr7787103100er"),

            // Throws over a corner, short and long, two throws at once, and a spring's two aims.
            ("BloqueChorro2", 20, 0, 0, "Rsr7777104200er"), ("BloqueChorro2", 60, 0, 0, "Rsr7777101800er"),
            ("BloqueChorro2", 60, 0, 40, "Rsr77771043004600er"), ("BloqueChorro2", 20, 0, 40, "Rsr7777103500er<x1324x>"),

            // Fed jets: one that comes down on a shut lid, one that a tower stops.
            ("Bloque1Fuente_3_Azul", -20, 0, 60, "Y"), ("BloqueChorro2", 0, 0, 60, "Hsr8777104500er"),
            ("BloqueChorro2", 20, 0, 60, "Hsr7777100000er"),
            ("Bloque1Fuente_1_Azul", 80, 0, 60, "Y"), ("BloqueChorro2", 60, 0, 60, "Hsr7787104300er"),
            ("BloqueFijo", 60, 0, 80, "Y"), ("BloqueFijo", 60, 1, 80, "Y"), ("BloqueFijo", 60, 2, 80, "Y"),
            ("PiedraFuente7", 40, 0, -20, "N"), ("PiedraFuente5_13_", 60, 0, -20, "N"), ("PiedraFuente5_1_", 80, 0, -20, "N"),
        ]),
    ];

    /// <summary>Writes one page for each board into the folder, and names them.</summary>
    public static void Draw(string folder)
    {
        using var photographer = new Photographer();
        foreach (var board in Boards)
        {
            int width = (int)(Crop.Width * TileScale), height = (int)(Crop.Height * TileScale);
            using var page = new SKBitmap(4 * width, 2 * height);
            using var canvas = new SKCanvas(page);
            foreach (var (row, pack) in (ReadOnlySpan<(int, int)>)[(0, board.DayPack), (1, NightPack)])
            {
                var level = new Level(Pack.Find(pack)!, 1, Record(board), Record(board), []);
                var game = new HeadlessGame(level.Host()).WithoutPrompts();
                game.World.Screen.Resize(1280, 720);
                game.Open(level.Pack, level.Number);
                game.World.Objects.Find<ControladorJuego>()?.helpRotate?.Active = false;

                // A board without a goal would count as won, and its celebration would hide the pieces.
                ControladorJuego.chequearFuentes = false;
                var bot = new PointerBot(game);
                bot.Settle();
                for (int view = 0; view < 4; view++)
                {
                    using var picture = photographer.Take(game.World);
                    using var image = SKImage.FromBitmap(picture);
                    canvas.DrawImage(image, Crop, SKRect.Create(view * width, row * height, width, height),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), null);
                    bot.TurnView();
                }
            }

            string path = Path.Combine(folder, $"pieces-{board.Name}.png");
            Photographer.Save(page, path);
            Console.WriteLine(path);
        }
    }

    private static byte[] Record(Board board)
    {
        var save = new Save { level = 1 };
        foreach (var (template, x, storey, z, codes) in board.Pieces)
            save.Add(template, new Vector3(x, Ground + storey * Storey, z), codes);
        return LevelRecords.Encode(save);
    }

    private static IEnumerable<(string, int, int, int, string)> Row(int z, string lateral) =>
        ((string[])["", "5", "6", "56"]).Select((extra, i) => ($"Bloque7_{lateral}{extra}_", -20 + 20 * i, 0, z, "N"));
}
