namespace Acequia.Game;

/// <summary>
/// The preview of the jets by night: a tower slides into the place of a piece, and six fountains change their play with
/// each colour set. Objects 11 to 16 are their inlets; object 10 shows while the preview runs.
/// </summary>
public sealed class Resorte2d : JetPreview
{
    private const int FirstFountain = 11;

    // A row for each fountain, a column for each colour set.
    private static readonly (string Pit1, string Pit2, string Animation, string Light)[][] Shows =
    [
        [("1432", "1332", "1", "28"), ("1917", "1957", "1", "24"), ("1995", "", "5", "28")],
        [("1996", "", "7", "54"), ("1996", "", "7", "53"), ("1996", "", "7", "58")],
        Candle("1295", "24", "29", "28"),
        Candle("1495", "24", "29", "28"),
        Candle("1395", "24", "29", "28"),
        Candle("1295", "23", "23", "23"),
    ];

    /// <summary>Jets that play in the first colour set only.</summary>
    public required IReadOnlyList<Entity> chorro;

    protected override Dictionary<int, Vector3> Starts { get; } =
        new Dictionary<int, Vector3> { [1] = new(0, 3.95f, 0), [2] = new(0, 3.95f, -20), [3] = new(0, 11.55f, -20) };

    protected override float HoldSeconds => 30;

    protected override PreviewPhase[] Forward => [new(Slide(North, 1)), new(Slide(North, 2, 3))];

    protected override PreviewPhase[] Backward => [new(Slide(Home, 2, 3)), new(Slide(Home, 1))];

    protected override void OnEnable()
    {
        objeto[10].Active = true;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        objeto[10].Active = false;
    }

    protected override void doConfigureColors()
    {
        // A plain loop: an enumerator of pairs would be garbage at every colour set.
        for (int i = 0; i < Shows.Length; i++)
        {
            var inlet = objeto[FirstFountain + i].Require<FuenteTest3>();
            Array.Fill(inlet.configPit, "");
            (inlet.configPit[0], inlet.configPit[1], inlet.configAnim, inlet.configLi) = Shows[i][vez - 1];
        }

        base.doConfigureColors();
    }

    protected override void doBorrarChorros()
    {
        for (int i = 0; i < chorro.Count; i++)
            chorro[i].Destroy();
    }

    private static (string, string, string, string)[] Candle(string spout, params string[] lights) =>
        [.. lights.Select(light => (spout, "", "4", light))];
}
