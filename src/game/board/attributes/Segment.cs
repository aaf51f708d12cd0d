namespace Acequia.Game;

/// <summary>The two tags round one value of an attribute string. This is the table of them all.</summary>
public readonly record struct Segment(string Open, string Close)
{
    public static readonly Segment Link = Pair('t'), Path = Pair('z'), Above = Pair('v'), Ahead = Pair('w'), Below = Angled('s');
    public static readonly Segment PlateLink = Angled('r'), PlateMode = Angled('t'), SecondDrive = Angled('v');
    public static readonly Segment HalfRound = Pair('m'), Plant = Pair('d'), PlantLength = Angled('p');
    public static readonly Segment Walls = Pair('r'), SecondFountain = Pair('k'), Posts = Pair('h');
    public static readonly Segment Jet = Angled('m'), AlternateJet = Angled('n'), JetLinks = Angled('x');
    public static readonly Segment Animation = Angled('y'), Look = Angled('z'), Preset = Angled('q'), Lights = Angled('j');
    public static readonly Segment FloorHeights = Pair('c');

    /// <summary>The tags "&lt;x" and "x&gt;" for a letter x, which the annotations of moves use too.</summary>
    public static Segment Angled(char letter) => new($"<{letter}", $"{letter}>");

    /// <summary>A face's mechanism link: a bare letter and one character, with no closing tag.</summary>
    public static Segment FaceLink(Side side) => new("juniop"[(int)side - 1].ToString(), "");

    public static Segment Hole(Side outlet) => Angled("abcd-e"[(int)outlet - 1]);

    public static Segment Door(Side outlet) => Angled("fghk-l"[(int)outlet - 1]);

    /// <summary>A second form of a movable channel's hole, which is written but never read.</summary>
    public static Segment HolePair(Side outlet)
    {
        char letter = "defg-h"[(int)outlet - 1];
        return new Segment($"c{letter}", $"f{letter}");
    }

    /// <summary>The value between the tags, whatever it is.</summary>
    public string Around(string value) => Open + value + Close;

    /// <summary>The value between the tags, or nothing at all for an empty one.</summary>
    public string IfSet(string value) => value == "" ? "" : Around(value);

    /// <summary>Where the value starts after the first opening tag; -1 without one.</summary>
    public int StartIn(string text) => text.IndexOf(Open, StringComparison.Ordinal) is >= 0 and var at ? at + Open.Length : -1;

    /// <summary>Where the first closing tag stands, which may be before the opening one; -1 without one.</summary>
    public int EndIn(string text) => text.IndexOf(Close, StringComparison.Ordinal);

    /// <summary>What lies between the two tags; null unless both are there, in order.</summary>
    public string? ValueIn(string text) =>
        StartIn(text) is >= 0 and var start && EndIn(text) >= start ? text[start..EndIn(text)] : null;

    private static Segment Pair(char letter) => new($"s{letter}", $"e{letter}");
}
