/*
 * Looks up jet colours by preset number for the gradient components, which ask for a day or a
 * night look. Day and NightU read the main table, while DayU and NightP first try a smaller table
 * of exceptions and then fall back to the main one. A number without a row gives null rather than
 * an error, and the gradients then use the water's default colour or the jet's own. That is also
 * how waters without a preset work, since their number is 0.
 */
using static Acequia.Platform.Colour;

namespace Acequia.Game;

/// <summary>The colours of fountain jets by preset. A gradient has its own alpha, so these have none.</summary>
public static class JetPalettes
{
    /// <summary>
    /// There are no rows for 20 and 21, so they act as no preset. A number written twice would not
    /// fail: the later row would silently replace the earlier.
    /// </summary>
    private static readonly Dictionary<int, (Colour Day, Night Night)> Presets = new()
    {
        [1] = (Bytes(195, 113, 248), new(Bytes(145, 63, 198), Bytes(200, 172, 192))),
        [2] = (Bytes(232, 239, 80), new(Bytes(182, 189, 30))),
        [3] = (Bytes(59, 229, 196), new(Bytes(6, 255, 207))),
        [4] = (Bytes(55, 118, 183), new(Bytes(55, 118, 183), Bytes(115, 147, 164))),
        [5] = (Bytes(255, 167, 64), new(Bytes(255, 167, 64))),
        [6] = (Bytes(98, 98, 251), new(Bytes(98, 98, 251))),
        [7] = (Bytes(86, 204, 255), new(Bytes(51, 143, 183))),
        [8] = (Bytes(163, 168, 41), new(Bytes(163, 168, 41))),
        [9] = (Bytes(100, 236, 99), new(Bytes(100, 236, 99))),
        [10] = (Bytes(13, 183, 169), new(Bytes(13, 183, 169))),
        [11] = (Bytes(132, 123, 236), new(Bytes(132, 123, 236))),
        [12] = (Bytes(167, 187, 248), new(Bytes(62, 81, 140), Bytes(166, 170, 178))),
        [13] = (Bytes(167, 248, 222), new(Bytes(167, 248, 222))),
        [14] = (Bytes(158, 203, 165), new(Bytes(158, 203, 165))),
        [15] = (Bytes(13, 169, 183), new(Bytes(5, 98, 106), Bytes(115, 147, 164))),
        [16] = (Bytes(170, 56, 183), new(Bytes(170, 56, 183))),
        [17] = (Bytes(241, 196, 142), new(Bytes(188, 149, 103))),
        [18] = (Bytes(236, 119, 130), new(Bytes(236, 119, 130))),
        [19] = (Bytes(86, 204, 255), new(Bytes(86, 204, 255))),
        [22] = (Bytes(122, 179, 197), new(Bytes(122, 179, 197))),
        [23] = (Bytes(0, 255, 248), new(Bytes(0, 255, 248))),
    };

    // Where the two-shade day look does not simply use the preset's day colour twice.
    private static readonly Dictionary<int, (Colour, Colour)> TwoShades = new()
    {
        [1] = (Bytes(216, 165, 248), Bytes(195, 113, 248)),
        [4] = (Bytes(193, 224, 255), Bytes(55, 118, 183)),
        [6] = (Bytes(177, 177, 255), Bytes(98, 98, 251)),
        [7] = (Bytes(153, 224, 255), Bytes(100, 209, 255)),
        [15] = (Bytes(151, 247, 255), Bytes(65, 200, 212)),
        [16] = (Bytes(124, 255, 143), Bytes(124, 255, 143)),
    };

    // Where the spouts' night differs from the other jets'.
    private static readonly Dictionary<int, Night> SpoutNights = new()
    {
        [1] = new(Bytes(126, 57, 171), Bytes(192, 159, 185)),
        [3] = new(Bytes(9, 171, 140), Bytes(167, 178, 176)),
        [4] = new(Bytes(55, 118, 183), Bytes(138, 180, 202)),
        [6] = new(Bytes(92, 92, 210), Bytes(155, 155, 164)),
        [10] = new(Bytes(13, 183, 169), Bytes(137, 145, 140)),
        [14] = new(Bytes(123, 164, 129), Bytes(171, 188, 160)),
        [22] = new(Bytes(78, 121, 135), Bytes(148, 150, 152)),
    };

    public static Colour? Day(int preset) => Presets.TryGetValue(preset, out var row) ? row.Day : null;

    /// <summary>
    /// An exception replaces both shades, and the day colour is doubled only up to 18. Preset 4
    /// gives its two blues, 5 gives (255, 167, 64) twice, and 19 gives null although Day has a
    /// colour for it.
    /// </summary>
    public static (Colour First, Colour Second)? DayU(int preset) =>
        TwoShades.TryGetValue(preset, out var shades) ? shades : preset <= 18 && Day(preset) is { } day ? (day, day) : null;

    public static Night? NightU(int preset) => Presets.TryGetValue(preset, out var row) ? row.Night : null;

    /// <summary>
    /// A spout row replaces the whole night, its dense colour included. Preset 1 gives water of
    /// (126, 57, 171) here but (145, 63, 198) from NightU, while preset 2 is the same in both.
    /// </summary>
    public static Night? NightP(int preset) => SpoutNights.TryGetValue(preset, out var night) ? night : NightU(preset);

    /// <param name="Dense">What a dense jet shows between the bands of its water, if not grey.</param>
    public readonly record struct Night(Colour Water, Colour? Dense = null);
}
