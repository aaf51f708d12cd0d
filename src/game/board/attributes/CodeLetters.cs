namespace Acequia.Game;

/// <summary>The first character of an attribute string, which says whether a piece is fixed and which look it has.</summary>
public static class CodeLetters
{
    /// <summary>The look flag that means plants.</summary>
    public const int Plants = 4;

    // The letters that a family knows, where it does not know the whole standard set.
    public const string PlateLetters = "Y23456789CDEF", BasinLetters = "YEF", JetStoneLetters = "Y2368CEFGHIK";

    private const string AllLetters = PlateLetters + "GHIK";
    private const char Fixed = 'Y';

    // Only one kind of fountain block can be carried, and it has letters of its own for that.
    private const int MovableKind = 8;
    private const string MovableLetters = "RST";

    // Of several flags that are set, the last in this order names the piece.
    private static readonly (int Flag, char Bare, char Planted)[] Standard =
    [
        (2, '2', '4'), (3, '3', '5'), (5, '6', '7'), (6, '8', '9'), (7, 'C', 'D'), (8, 'E', 'F'), (11, 'G', 'H'), (12, 'I', 'K'),
    ];

    // The fountain block's later looks: bare, with plants, and with the plants of look 10. The second row is for movable ones.
    private static readonly (int Flag, string Letters)[] FountainLooks =
        [(10, "HIJ"), (10, MovableLetters), (11, "KLM"), (12, "OPQ")];

    public static void Apply(char letter, PieceBuilder piece, string known = AllLetters)
    {
        if (!known.Contains(letter))
            return;
        piece.esPiezaFija = true;
        foreach (var (flag, bare, planted) in Standard)
        {
            if (letter != bare && letter != planted)
                continue;
            piece.esTextura[flag] = true;

            // The two oldest looks, and the jet stone, leave the template's plants alone.
            if (letter == planted || (flag > Plants && known != JetStoneLetters))
                piece.esTextura[Plants] = letter == planted;
        }
    }

    public static char Of(PieceBuilder piece, string known = AllLetters)
    {
        char letter = piece.esPiezaFija ? Fixed : PieceAttributes.Plain;
        foreach (var (flag, bare, planted) in Standard)
        {
            if (piece.esTextura[flag] && known.Contains(bare))
                letter = piece.esTextura[Plants] && known.Contains(planted) ? planted : bare;
        }

        return letter;
    }

    public static void ApplyToFountainBlock(char letter, ControlPiezaC block)
    {
        if (letter is Fixed or '4' or 'G')
        {
            block.esPiezaFija = true;
            block.esTextura[Plants] |= letter == '4';
            block.esTextura[8] |= letter == 'G';
            block.esTextura[9] |= letter == 'G';
        }

        Apply(letter, block, known: "EF");
        foreach (var (flag, letters) in FountainLooks)
        {
            int planting = letters.IndexOf(letter);
            if (planting < 0)
                continue;
            block.esPiezaFija = letters != MovableLetters;
            block.esTextura[9] = block.esTextura[10] = block.esTextura[flag] = true;
            block.esTextura[Plants] |= planting >= 1;
            block.esTextura10plant |= planting == 2;
        }
    }

    public static char OfFountainBlock(ControlPiezaC block)
    {
        char letter = block.esTextura[9] ? 'G' : block.esTextura[Plants] && !block.esTextura[8] ? '4' : Of(block, BasinLetters);
        int planting = block.esTextura10plant ? 2 : block.esTextura[Plants] ? 1 : 0;
        bool movable = block.tipoPieza == MovableKind && !block.esPiezaFija;
        foreach (var (flag, letters) in FountainLooks)
        {
            if (letters == MovableLetters ? movable && (block.esTextura[flag] || planting > 0) : block.esTextura[flag])
                letter = letters[planting];
        }

        return letter;
    }
}
