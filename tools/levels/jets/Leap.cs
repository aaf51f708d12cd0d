namespace Acequia.Tools;

/// <summary>What the jets of a win show. Each generated level is built round one or two of these.</summary>
[Flags]
public enum Feats
{
    None = 0,
    Diagonal = 1,

    /// <summary>A jet lands in another jet block.</summary>
    Chain = 2,

    /// <summary>A long jet flies over a piece.</summary>
    Over = 4,

    /// <summary>A long jet flies through an archway.</summary>
    Under = 8,

    /// <summary>A jet lands a storey above its block.</summary>
    Climb = 16,

    /// <summary>One block throws two jets.</summary>
    Split = 32,

    /// <summary>A spring re-aims a jet.</summary>
    Spring = 64,

    /// <summary>A jet block is movable.</summary>
    Carried = 128,
}

/// <summary>A jet that carries a route of a solved board.</summary>
public readonly record struct Leap(Slot From, Slot To, JetAim Aim)
{
    /// <summary>Seen from the first view, a jet along the line of sight is only an upright stroke.</summary>
    public static bool IsEdgeOn(JetAim aim) => aim.Step.X == aim.Step.Z;

    public static List<Leap> AllOf(JetRules rules, Board solved)
    {
        Flow flow = rules.Pour(solved);
        HashSet<Slot> routes = flow.Routes(solved);
        List<Leap> leaps = [];
        foreach ((Slot from, Piece piece) in solved.Pieces())
        {
            if (piece.Fitting is not Spouting jets)
                continue;
            foreach (JetAim aim in new[] { rules.AimOf(solved, jets), jets.Second }.OfType<JetAim>())
                if (JetRules.Throw(solved, from, aim) is { Slot.Column: var column } && solved.Vacancy(column).Below is var to
                    && routes.Contains(to) && flow.Feeder(to) == from)
                    leaps.Add(new Leap(from, to, aim));
        }

        return leaps;
    }

    public Feats FeatsOn(Board solved)
    {
        Piece block = solved[From]!;
        var jets = (Spouting)block.Fitting!;
        int crossed = JetRules.Crest(solved, From, Aim).Column;
        int middle = Aim.IsLong && solved.Top(crossed) is not null ? solved.Height(crossed) - From.Level : 0;
        return (Aim.IsDiagonal ? Feats.Diagonal : 0) | (solved[To]!.Fitting is Spouting ? Feats.Chain : 0)
            | (middle > JetRules.Clearance ? Feats.Under : middle > 0 ? Feats.Over : 0)
            | (To.Level > From.Level ? Feats.Climb : 0) | (Aim == jets.Second ? Feats.Split : 0)
            | (Aim == jets.Spring?.Aim ? Feats.Spring : 0) | (block.Fixed ? 0 : Feats.Carried);
    }

    /// <summary>
    /// The rules let a jet out from under a piece, and through a solid tower, but no solution should ask for that.
    /// </summary>
    public bool IsPlausibleOn(Board solved) => solved.Height(From.Column) == From.Level + 1
        && (!Aim.IsLong || solved[JetRules.Crest(solved, From, Aim)] is null or { Fitting: Archway });
}
