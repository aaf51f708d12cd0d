namespace Acequia.Game;

/// <summary>The attributes that the designer has chosen for the next piece, and the buttons that show them.</summary>
public sealed class PieceChoices
{
    public const int HighestLink = 7;

    public static readonly Colour Chosen = new(0, 0, 1), Unchosen = Colour.White;

    /// <summary>By colour button: what a coloured piece's template has at the end of its name.</summary>
    public static readonly IReadOnlyList<string> Suffixes = ["", "Azul", "Verde", "Z", "Ro", "Ama", "Nar", "RR", "Ma"];

    /// <summary>The look flags, by number. Flags 11 and 12 are shown, but only the whole-board tools apply them.</summary>
    public readonly bool[] textura = new bool[13];

    public Image? botonPFija;

    /// <summary>The buttons' images, by the number that each passes. The rows marked B append to what the first began.</summary>
    public readonly Dictionary<int, Image> botonPColor = [], botonPTextura = [], botonPResorte = [], botonPResorteB = [],
        botonConResorte = [], botonConResorteB = [];

    public bool piezaFija { get; private set; }

    /// <summary>The next piece is driven by a mechanism.</summary>
    public bool hayResorte { get; private set; }

    /// <summary>Its path, as move codes.</summary>
    public string resorte { get; private set; } = "";

    /// <summary>Its links.</summary>
    public string conResorte { get; private set; } = "";

    /// <summary>The colour suffix.</summary>
    public string nombrePieza1 { get; private set; } = "";

    /// <summary>The water that the suffix names outright; none for the others.</summary>
    public WaterColour Water => Enum.TryParse(nombrePieza1, out WaterColour water) ? water : WaterColour.None;

    /// <summary>A number that changes whenever <see cref="Dress"/> would give a piece another look.</summary>
    public int LookSignature { get; private set; }

    public void PiezaFija()
    {
        piezaFija = !piezaFija;
        LookSignature ^= 1;
        botonPFija?.Colour = piezaFija ? Chosen : Unchosen;
    }

    public void doTextura(int flag)
    {
        textura[flag] = !textura[flag];
        LookSignature ^= 1 << flag;
        botonPTextura.GetValueOrDefault(flag)?.Colour = textura[flag] ? Chosen : Unchosen;
    }

    public void PiezaColor(int color)
    {
        MarkOnly(botonPColor, color);
        nombrePieza1 = Suffixes.ElementAtOrDefault(color) ?? nombrePieza1;
    }

    public void doResorte0(int resor)
    {
        MarkOnly(botonPResorte, resor);
        (resorte, hayResorte) = ($"{resor}", resor != 0);
    }

    public void doResorteB0(int resor)
    {
        MarkOnly(botonPResorteB, resor);
        resorte += resor;
    }

    public void doConResorte0(int conexion)
    {
        if (conexion == 0)
            conResorte = "";
        AddLink(botonConResorte, conexion);
    }

    public void doConResorteB0(int conexion1) => AddLink(botonConResorteB, conexion1);

    /// <summary>Makes a new piece fixed and gives it its look, as far as chosen and as far as its family knows them.</summary>
    public void Dress(PieceBuilder piece)
    {
        piece.esPiezaFija |= piezaFija;
        for (int flag = 0; flag < textura.Length; flag++)
            piece.esTextura[flag] |= textura[flag] && Takes(piece, flag);
    }

    /// <summary>Makes a new piece part of the chosen mechanism. A plate takes the links only when it is fixed.</summary>
    public void Link(PieceBuilder piece)
    {
        if (piece is Resorte && piezaFija)
            piece.conResorte = conResorte;
        if (hayResorte && piece is not (Resorte or cambiaMascara or ControlFijo1))
            (piece.conResorte, piece.tipoResorte) = (conResorte, resorte);
    }

    private static bool Takes(PieceBuilder piece, int flag) => piece switch
    {
        ControlPieza or ControlFijo or ControlPiezaFuente or Resorte => flag is >= 2 and <= 8,
        cambiaMascara => flag is 2 or 3 or 4 or 8,
        ControlPiezaPfuente => flag is 2 or 3 or 8,
        ControlPiezaC => flag is 4 or 8 or 9,
        ControlPiezaCubetaB => flag is 8,
        _ => false,
    };

    private static void MarkOnly(Dictionary<int, Image> row, int chosen)
    {
        foreach (var (number, button) in row)
            button.Colour = number == chosen ? Chosen : Unchosen;
    }

    private void AddLink(Dictionary<int, Image> row, int link)
    {
        if (link == 0)
            MarkOnly(row, 0);
        if (link is < 1 or > HighestLink)
            return;
        row.GetValueOrDefault(link)?.Colour = Chosen;
        conResorte += link;
    }
}
