namespace Acequia.Tools;

/// <summary>What a piece does, as far as the level maker cares.</summary>
public enum PieceKind : byte
{
    /// <summary>A plain support.</summary>
    Block,

    /// <summary>A tree or a flower bed: it takes its column out of play.</summary>
    Ornament,

    Channel,

    /// <summary>The jet stone, which pushes water up into the piece that stands on it.</summary>
    Riser,

    Source,
    Basin,

    /// <summary>One cell of a pool.</summary>
    Pool,

    /// <summary>A covered fountain block: a goal that can be built on.</summary>
    Cistern,

    /// <summary>A jet block that is no goal. Its fitting says where it throws.</summary>
    Jet,

    /// <summary>A jet block that is a goal. Any water fills it; its colour is the one that is planned for it.</summary>
    JetGoal,
}

/// <summary>Whatever a family of levels adds to a piece (a plate, a drive, a jet). Its rules and its dresser read it.</summary>
public abstract record Fitting
{
    /// <summary>Water has to reach it, though its piece is no goal.</summary>
    public virtual bool WantsWater => false;
}

/// <summary>A piece of the maker's model. Equal pieces can stand in for each other.</summary>
/// <param name="Open">The open nodes; for a source, the pouring sides.</param>
/// <param name="Colour">The colour that a source pours or a goal asks for, 1 to 4; 0 on other pieces.</param>
public sealed record Piece(PieceKind Kind, Openings Open = Openings.None, int Colour = 0, bool Fixed = false)
{
    public static readonly Piece Support = new(PieceKind.Block);
    public static readonly Piece Rock = new(PieceKind.Block, Fixed: true);
    public static readonly Piece Ornament = new(PieceKind.Ornament, Fixed: true);

    /// <summary>The open sides that overflow: their water runs down the wall into the near side of the piece below.</summary>
    public Openings Lips { get; init; }

    public Fitting? Fitting { get; init; }

    public bool IsGoal => Kind is PieceKind.Basin or PieceKind.Pool or PieceKind.Cistern or PieceKind.JetGoal;

    public bool Bears => Kind is PieceKind.Block or PieceKind.Channel or PieceKind.Riser or PieceKind.Cistern or PieceKind.Jet;
}
