namespace Acequia.Tools;

/// <summary>What a step costs without a window.</summary>
public static class LogicBench
{
    private const int StepsPerRun = 600;

    private static readonly string[] Stream = ["Bloque1Fuente_3_Azul", "Bloque7_135_", "CubaFuente_15_Azul"];
    private static readonly string[] Dry = ["Bloque7_245_", "CubaFuente_25_Verde"];

    /// <summary>In milliseconds, once the code is warm.</summary>
    public static double StepTime(HeadlessGame game)
    {
        game.Step(50 * StepsPerRun);
        return Measure.Time(41, () => game.Step(StepsPerRun)) / StepsPerRun;
    }

    /// <summary>
    /// On a board with a piece in every cell. At any size three fifths of them are short streams, and the rest are dry.
    /// </summary>
    public static double CostPerPiece(int size)
    {
        var record = new Save();
        int streams = size * size / 5, first = Cell.First(size);
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size;)
            {
                bool wet = size - column >= Stream.Length && streams-- > 0;
                foreach (string name in wet ? Stream : [Dry[(row + column) % Dry.Length]])
                    record.Add(name, new Cell(first + column++, 1, first + row).Centre, "Y");
            }
        }

        var host = GameContent.Host with { LoadResource = _ => LevelRecords.Encode(record) };
        return StepTime(new HeadlessGame(host).Open(Pack.All.First(pack => pack.BoardSize == size), 5)) / record.Count;
    }
}
