namespace Acequia.Game;

/// <summary>What one attribute string says about its piece. A text is empty, and a number 0, where it says nothing.</summary>
public sealed class PieceAttributes
{
    /// <summary>The code letter of a plain movable piece, which is also what a malformed string gives.</summary>
    public const char Plain = 'N';

    /// <summary>The link of a piece that is built only for replays.</summary>
    public const string ReplayLink = "9";

    /// <summary>The code letter.</summary>
    public char fijo1 = Plain;

    /// <summary>The string names a link; <see cref="resorte"/> holds it.</summary>
    public bool swresorte;

    public string resorte = "", tipoResorte = "", valEncima = "", valMove = "", valDebajo = "";
    public string conResorte3 = "", modoRes3 = "", conTipoRes3 = "";

    /// <summary>For each face: the mechanism that it drives, the door link that it opens, and the link of its own door.</summary>
    public readonly BySide<string> str = new(""), hole = new(""), door = new("");

    /// <summary>The string has a wall segment.</summary>
    public bool swhaywalls;

    public readonly BySide<int> wall = new(0);
    public readonly int[] palo = new int[4];
    public int configFuente, configFuenteCentro, configFB;
    public readonly string[] configPit = ["", "", "", ""], configRes = ["", "", "", ""];
    public string configCho1 = "", configCho2 = "";
    public string semiCil = "", tipoPlant = "", longPlant = "";
    public string configAnim = "", configTexture = "", confColor = "", configLights = "";
}
