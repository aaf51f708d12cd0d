namespace Acequia.Game;

/// <summary>The spring that re-aims a jet, and the aim that the jet has while it is pressed.</summary>
public readonly record struct JetLink(char Spring, JetAim Aim)
{
    /// <summary>Only the first links of a board can re-aim a jet.</summary>
    public const int Links = 4;

    /// <summary>The board's link, or 0 when the spring names none that a jet can follow.</summary>
    public int Link => Blackboard.LinkOf([Spring], Links);

    /// <summary>The link is commanded forward on a board.</summary>
    public bool IsCommanded => Link != 0 && UIManagerScript.conResorte[Link] == LinkCommand.Forward;

    /// <summary>On the pack screen every spring is the one that the preview works.</summary>
    public bool IsPressed =>
        UIManagerSelScript0.parte == 0 ? Spring != ' ' && UIManagerSelScript0.estadoResorte1 == 1 : IsCommanded;

    /// <summary>
    /// The three characters after the digit of a spout (counted from 0), if a block's link code is that spout's.
    /// </summary>
    public static string CodeOf(int spout, string link) => link.Length >= 4 && link[0] == '1' + spout ? link[1..4] : "";

    /// <summary>From the spring's id, "1" for long or "2" for short, and a direction; null for anything else.</summary>
    public static JetLink? Read(string code) =>
        code is [var spring, ('1' or '2') and var kind, var direction, ..]
            ? new JetLink(spring, JetAim.Read(kind, direction))
            : null;
}
