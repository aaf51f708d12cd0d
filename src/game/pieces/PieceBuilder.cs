namespace Acequia.Game;

/// <summary>
/// The component on a piece's root that dresses it from its attributes. The loader or the editor writes them between
/// the piece's creation and its first frame; a text attribute is empty when it is not set. Each family reads those it knows.
/// </summary>
public abstract class PieceBuilder : Component
{
    /// <summary>The body: the child that carries the piece's solid collider.</summary>
    public Entity objeto = null!;

    /// <summary>The player cannot drag the piece.</summary>
    public bool esPiezaFija;

    /// <summary>The look flags of the code letter, by number. Flag 4 means plants.</summary>
    public readonly bool[] esTextura = new bool[13];

    /// <summary>A look that overrides the flags.</summary>
    public string texturaS = "";

    public string tipoPlant = "";

    /// <summary>"1" keeps the plants short.</summary>
    public string longPlant = "";

    /// <summary>Which sides are lit, as two characters.</summary>
    public string configLights = "";

    /// <summary>The colour preset of the third or fourth water.</summary>
    public string confColor = "";

    /// <summary>The one or two mechanism links that drive the piece; on a plate piece, the link that it presses.</summary>
    public string conResorte = "";

    /// <summary>The path that it is driven along, as move codes.</summary>
    public string tipoResorte = "";

    /// <summary>What a driven step asks of the cells above, below and ahead.</summary>
    public string valEncima = "", valDebajo = "", valMove = "";

    /// <summary>The link and the mode of a spring plate in the piece's top.</summary>
    public string conResorte3 = "", modoRes3 = "";

    /// <summary>A second drive: its link, then its one move code.</summary>
    public string conTipoRes3 = "";
}
