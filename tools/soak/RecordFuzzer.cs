using System.Text;

namespace Acequia.Tools;

/// <summary>
/// Damages records and attribute strings at random and decodes them; a sample of those that decode is also built, run
/// and saved in the real game. Each case depends only on the seed and its own number.
/// </summary>
public sealed class RecordFuzzer(int seed)
{
    private const int CasesPerBoard = 200;
    private const long MostBytesPerDecode = 4 << 20;
    private const string Alphabet = "0123456789<>sertzvwmdhkjuniopabcfglxyqNYAHT -";

    // Between them these use every segment.
    private static readonly string[] Strings =
    [
        "N", "Y", "Ncd1fd<a1a><g2g>", "Bj1<h1h>", "4st1etsz69ezsv1evsw1ew<s1s>j1u2n3i4o5p6sd2ed<p1p><z3z><j21j>",
        "Y<a1a><b2b><c3c><d4d><e6e><f1f><g2g><h3h><k4k><l5l>", "Fst12etsz15c8ez<r12r><s1s><t2t><v17v>", "Y<r1r><t1t>",
        "6sm1emsd1ed<z2z><p1p><q12q><j34j>", "Y<m1121m><n2131n>", "Ksr121200er", "Yst9etsz5ez", "NscA15C34E51ec",
        "Jsr12013411212131ersk2eksh1230ehsd3ed<y1y><q7q><j12j><x11212131x>", "Rsr0000001121er", "Yst1et", "Yst1etsz47ez",
    ];

    private static readonly float[] OddNumbers = [0, -0.5f, 1e-30f, 1e4f, -1e9f, 3e38f, -3e38f];
    private static readonly int[] OddCounts = [-1, 0, 1, 255, 4097, 1 << 24, int.MaxValue, int.MinValue];
    private static readonly int[] PackNumbers = [9, 12, 17, 13, 23, 32, 37];

    private Random random = new(seed);

    /// <summary>More live objects than any board holds; the boards made here stay under 1,500.</summary>
    public int MostObjects { get; init; } = 20_000;

    /// <summary>More than building a board allocates, by far; a steady step allocates nothing.</summary>
    public long MostBytesPerStep { get; init; } = 64 << 20;

    public int Decoded { get; private set; }
    public int Refused { get; private set; }
    public int Built { get; private set; }

    /// <summary>Runs a range of cases, and returns a line for each that failed.</summary>
    public List<string> Run(int count, int first = 0)
    {
        var failures = new List<string>();
        for (int number = first; number < first + count; number++)
        {
            random = new Random(unchecked(seed * 1_000_003 + number));
            try
            {
                RunCase(number);
            }
            catch (Exception error)
            {
                failures.Add($"seed {seed}, case {number}: {error}");
            }
        }

        return failures;
    }

    private void RunCase(int number)
    {
        if (number % CasesPerBoard == 0)
        {
            PlayBoard();
        }
        else if (number % 2 == 0)
        {
            AttributeDecoder.doRescatarFijos(Damaged(random.Pick(Strings)));
            TemplateCode.doCodigo(Damaged("sq12Col3eq"), PieceTemplates.All);
            Decoded++;
        }
        else if (random.Next(4) == 0)
        {
            Decode(Damaged(LevelRecords.Encode(MakeMoves())), LevelRecords.DecodeMoves);
        }
        else
        {
            Decode(Damaged(LevelRecords.Encode(MakeLevel(pieces: 4))), LevelRecords.DecodeLevel);
        }
    }

    private T? Decode<T>(byte[] bytes, Func<byte[], T> decode) where T : class
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        T? record = null;
        try
        {
            record = decode(bytes);
            Decoded++;
        }
        catch (InvalidDataException)
        {
            Refused++;
        }

        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        return used <= MostBytesPerDecode ? record : throw new InvalidOperationException($"Decoding allocated {used} bytes.");
    }

    private void PlayBoard()
    {
        byte[] sound = LevelRecords.Encode(MakeLevel(pieces: 24)), damaged = Damaged(sound);
        byte[] level = Decode(damaged, LevelRecords.DecodeLevel) is null ? sound : damaged;
        var pack = Pack.Find(random.Pick(PackNumbers))!;
        byte[] solution = pack.HasSteps ? LevelRecords.Encode(MakeMoves()) : sound;
        var game = new HeadlessGame(GameContent.Host with { LoadResource = name => name[0] == 'g' ? level : solution });
        Bounded(game, () => game.Open(pack, level: 5));
        Play(game, seconds: 4);

        // Whatever has happened to the pieces, the board must come back from its own record.
        byte[] record = [];
        Bounded(game, () => record = LevelRecords.Encode(BoardBuilder.CreateSaveGameObject()));
        var saved = LevelRecords.DecodeLevel(record);
        var loader = game.World.Objects.Find<SaveLoadManager>()!;
        Action[] steps = [loader.doSolucionLevel, loader.doSolucionLevel, loader.ClearBoard, () => loader.Build(saved)];
        foreach (var step in steps)
        {
            Bounded(game, step);
            Play(game, seconds: 0.3f);
        }

        Built++;
    }

    private void Play(HeadlessGame game, float seconds)
    {
        for (int frame = (int)MathF.Round(seconds * World.StepsPerSecond); frame > 0; frame--)
            Bounded(game, () => game.Step());
    }

    /// <summary>
    /// Does one part of building, running or saving a board, and fails it if it has made too many objects or
    /// allocated too much: by steps and objects rather than time, so that the same case fails on any machine.
    /// </summary>
    private void Bounded(HeadlessGame game, Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        int objects = game.World.Objects.Count;
        if (objects > MostObjects || used > MostBytesPerStep)
        {
            throw new InvalidOperationException(
                $"The board ran away by frame {game.World.Frame}: {objects} objects, {used} bytes allocated in one step.");
        }
    }

    private Save MakeLevel(int pieces)
    {
        var save = new Save();
        for (int i = random.Next(pieces + 1); i > 0; i--)
        {
            var position = AnyCell().Centre;
            if (random.Next(30) == 0)
                position[random.Next(3)] = random.Pick(OddNumbers);
            save.Add(AnyName(), position, random.Next(2) == 0 ? random.Pick(Strings) : Damaged(random.Pick(Strings)));
        }

        return save;
    }

    private Save1 MakeMoves()
    {
        var moves = new Save1();
        for (int i = random.Next(5); i > 0; i--)
            moves.Add(AnyCell(), AnyCell(), Damaged(random.Pick(["", "w", "z", "<y-1y>", "<x2x><z1z>"])));
        return moves;
    }

    private Cell AnyCell() => new(random.Next(3, 7), random.Next(0, 3), random.Next(3, 7));

    private string AnyName()
    {
        // Choosing the kind first keeps the few blocks from being lost among the many channels and sources.
        var templates = PieceTemplates.All;
        string kind =
            random.Pick(["Bloque7", "Fuente_", "CuFuente", "Chorro", "Piedra", "Fijo", "Resorte", "Lat", "Config", "P"]);
        int index = random.Pick(
            [.. Enumerable.Range(0, templates.Count).Where(i => templates[i].Name.Contains(kind)).DefaultIfEmpty()]);
        string colour = TemplateCode.Suffix((WaterColour)random.Next(5));
        string name = random.Next(8) == 0 ? $"sq{index}{colour}eq" : templates[index].Name + colour;
        return random.Next(12) == 0 ? Damaged(name) : name;
    }

    private string Damaged(string text)
    {
        var result = new StringBuilder(text);
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            int at = random.Next(result.Length + 1), rest = result.Length - at;
            _ = random.Next(5) switch
            {
                0 => result.Insert(at, Alphabet[random.Next(Alphabet.Length)]),
                1 => result.Remove(at, Math.Min(rest, random.Next(1, 6))),
                2 => result.Insert(at, random.Pick(Strings)[1..]),

                // Mostly the digits change, since such a string still decodes and so reaches the builders.
                _ => result.Replace(Alphabet[random.Next(5)], Alphabet[random.Next(random.Pick([10, Alphabet.Length]))]),
            };
        }

        return result.ToString();
    }

    private byte[] Damaged(byte[] sound)
    {
        var bytes = new List<byte>(sound);
        for (int edits = random.Next(1, 4); edits > 0 && bytes.Count > sizeof(int); edits--)
        {
            int at = random.Next(bytes.Count - sizeof(int));
            (int Removed, byte[] Added) edit = random.Next(6) switch
            {
                0 => (random.Next(bytes.Count - at + 1), []),
                1 => (sizeof(int), BitConverter.GetBytes(random.Pick(OddCounts))),
                2 => (0, [.. sound.Skip(random.Next(sound.Length)).Take(random.Next(40))]),

                // The low values are the format's record types.
                3 => (1, [(byte)random.Next(23)]),
                _ => (1, [(byte)(bytes[at] ^ 1 << random.Next(8))]),
            };
            bytes.RemoveRange(at, edit.Removed);
            bytes.InsertRange(at, edit.Added);
        }

        return [.. bytes];
    }
}
