/*
 * Reads an attribute string into a PieceAttributes, looking each value up by its segment's tags.
 * doRescatarFijos makes a decoder for one string, lets ReadAll ask for the values in a fixed
 * order, and sets the code letter last. The readers all pass through Has, which answers no once
 * the fault flag is up, and nothing lowers that flag. Values read before a fault stay in the
 * result, so the order of the reads decides what a faulted string still delivers.
 */
namespace Acequia.Game;

/// <summary>
/// Splits an attribute string into its values. From the first fault on it reads nothing, and the piece is a plain
/// one.
/// </summary>
public sealed class AttributeDecoder
{
    private const int CodeLength = 4;
    private const int WallDigits = 6;

    private readonly PieceAttributes read = new();
    private readonly string fijo;
    private bool faulted;

    /// <summary>
    /// An empty string starts out faulted, which also keeps the code letter from being taken out of
    /// an empty string.
    /// </summary>
    private AttributeDecoder(string fijo) => (this.fijo, faulted) = (fijo, fijo == "");

    /// <param name="previousPath">The path of the piece before, which a sound string that names none goes on using.</param>
    public static PieceAttributes doRescatarFijos(string fijo, string previousPath = "")
    {
        var decoder = new AttributeDecoder(fijo);
        decoder.ReadAll(previousPath);
        // Has to follow ReadAll, since a fault in the very last value still turns the piece plain.
        decoder.read.fijo1 = decoder.faulted ? PieceAttributes.Plain : fijo[0];
        return decoder.read;
    }

    private static int Digit(char character) => char.IsAsciiDigit(character) ? character - '0' : 0;

    private void ReadAll(string previousPath)
    {
        read.swresorte = Has(Segment.Link);
        read.resorte = Whole(Segment.Link);
        // An empty string also hands the previous path on.
        read.tipoResorte = Has(Segment.Path) ? Whole(Segment.Path) : previousPath;
        read.valEncima = One(Segment.Above);
        read.valMove = One(Segment.Ahead);
        read.semiCil = One(Segment.HalfRound);
        foreach (var side in Sides.All)
            read.str[side] = FaceLink(Segment.FaceLink(side));
        ReadWalls();
        read.tipoPlant = One(Segment.Plant);
        foreach (var side in Sides.Outlets)
            read.hole[side] = One(Segment.Hole(side));
        foreach (var side in Sides.Outlets)
            read.door[side] = One(Segment.Door(side));
        read.conResorte3 = Whole(Segment.PlateLink);
        read.valDebajo = One(Segment.Below);
        read.modoRes3 = Whole(Segment.PlateMode);
        read.conTipoRes3 = Whole(Segment.SecondDrive);
        read.longPlant = One(Segment.PlantLength);
        read.configCho1 = Whole(Segment.Jet);
        read.configCho2 = Has(Segment.Jet) ? Whole(Segment.AlternateJet) : "";

        string links = Whole(Segment.JetLinks);
        SplitCodes(links, read.configRes);
        // A broken last code is a fault only while there is room for it. In an array of three, 10
        // characters fill two codes and fault; 13 fill all three and the extra one is ignored.
        faulted |= links.Length < read.configRes.Length * CodeLength && links.Length % CodeLength != 0;

        read.configAnim = Leading(Segment.Animation, 1);
        read.configTexture = Leading(Segment.Look, 1);
        read.confColor = Leading(Segment.Preset, 2);
        read.configLights = Leading(Segment.Lights, 2);
        // Lights need two characters: one alone is a fault, none is fine, and more are cut to two.
        faulted |= read.configLights.Length == 1;
    }

    private void ReadWalls()
    {
        if (Digits(Segment.Walls, WallDigits) is { } walls)
        {
            read.swhaywalls = true;
            // Sides count from 1 and characters from 0. "100123ABCD" gives walls 1, 0, 0, 1, then
            // 2 for configFuente, 3 for configFuenteCentro and "ABCD" as the first pit code.
            foreach (var side in Sides.Lateral)
                read.wall[side] = Digit(walls[(int)side - 1]);
            (read.configFuente, read.configFuenteCentro) = (Digit(walls[4]), Digit(walls[5]));
            SplitCodes(walls[WallDigits..], read.configPit);
        }

        if (Digits(Segment.SecondFountain, 1) is { } second)
            read.configFB = Digit(second[0]);
        if (Digits(Segment.Posts, read.palo.Length) is { } posts)
        {
            for (int corner = 0; corner < read.palo.Length; corner++)
                read.palo[corner] = Digit(posts[corner]);
        }
    }

    private static void SplitCodes(string text, string[] codes)
    {
        // Leftover characters and surplus codes are dropped, and entries that get no code keep the
        // value they had.
        for (int i = 0; i < Math.Min(codes.Length, text.Length / CodeLength); i++)
            codes[i] = text.Substring(i * CodeLength, CodeLength);
    }

    private bool Has(Segment segment) => !faulted && segment.StartIn(fijo) >= 0;

    private string Whole(Segment segment) => Has(segment) ? segment.ValueIn(fijo) ?? Fault() : "";

    /// <summary>
    /// Takes the one character after the opening and does not look for a closing tag. An opening at
    /// the very end of the string is a fault.
    /// </summary>
    private string One(Segment segment) =>
        !Has(segment) ? "" : segment.StartIn(fijo) is var start && start < fijo.Length ? fijo.Substring(start, 1) : Fault();

    /// <summary>The first characters of a value that runs up to its closing tag.</summary>
    private string Leading(Segment segment, int most)
    {
        string value = Whole(segment);
        return value[..Math.Min(most, value.Length)];
    }

    /// <summary>A segment of digits counts only when both of its tags occur.</summary>
    private string? Digits(Segment segment, int least)
    {
        // A missing closing tag only leaves the value out here, whereas too few characters fault
        // the whole string. Only the length is checked; Digit turns a character that is no digit
        // into 0.
        if (!Has(segment) || segment.EndIn(fijo) < 0)
            return null;
        string value = Whole(segment);
        faulted |= value.Length < least;
        return faulted ? null : value;
    }

    // Two of the bare letters are also the letters of the tags for lights and plant length.
    private string FaceLink(Segment letter) =>
        letter.Open is "j" or "p" && letter.StartIn(fijo) is >= 2 and var start && fijo[start - 2] == '<' ? "" : One(letter);

    private string Fault()
    {
        faulted = true;
        return "";
    }
}
