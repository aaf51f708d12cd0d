namespace Acequia.Tools;

/// <summary>The ideas a level's win may rest on, beyond laying a channel from a source to a goal.</summary>
[Flags]
public enum Idea
{
    None = 0,

    /// <summary>A route runs over or under another colour's.</summary>
    Crossing = 1,

    /// <summary>A movable piece carries two colours, or carries water with a route's piece right on top of it.</summary>
    Sharing = 2,

    /// <summary>Water runs level from one piece to the next two storeys up or more, on movable pieces.</summary>
    Height = 4,

    /// <summary>Water goes on through a drain or over a lip.</summary>
    Outfall = 8,

    /// <summary>The win needs a mechanism, whose order verify proves.</summary>
    Mechanism = 16,
}

/// <summary>Finds the ideas in a solved board, and the effort of finding its win.</summary>
public static class Ideas
{
    public static Idea Of(Rules rules, Board solved)
    {
        Flow flow = rules.Pour(solved);
        HashSet<Slot> routes = flow.Routes(solved);
        var ideas = Idea.None;
        foreach (Slot slot in routes)
        {
            Piece piece = solved[slot]!;
            if (routes.Any(other => other.Column == slot.Column && other.Level < slot.Level
                && flow.Colour(other) != flow.Colour(slot)))
                ideas |= Idea.Crossing;
            if (!piece.Fixed && (routes.Contains(slot.Above) || Enumerable.Range(1, 4).Count(c => flow.Carries(slot, c)) > 1))
                ideas |= Idea.Sharing;
            Slot feeder = flow.Feeder(slot);
            if (feeder != slot && feeder.Level == slot.Level && slot.Level >= solved.Floor(slot.Column) + 2
                && solved[slot.Below] is { Fixed: false })
                ideas |= Idea.Height;
            if (feeder != slot && solved[feeder] is { } upstream
                && (upstream.Lips != Openings.None || (upstream.Open.Has(Openings.Bottom) && feeder.Column == slot.Column)))
                ideas |= Idea.Outfall;
        }

        bool worked = solved.Tiles.Any(tile => tile is not null) || solved.Pieces().Any(p => p.Piece.Fitting is
            Works { Drive: not null } or Works { Plate: not null } or Works { Face: not null } or Spouting { Spring: not null });
        return worked ? ideas | Idea.Mechanism : ideas;
    }

    public static int Count(Idea ideas) => BitOperations.PopCount((uint)ideas);

    /// <summary>
    /// The bits of choice along a win: at each move, the base-2 logarithm of how many moves could be made there. It grows with
    /// the length of the win and with how many ways there are to go wrong at each step.
    /// </summary>
    public static double Effort(Rules rules, Board start, IEnumerable<Drag> win)
    {
        var search = new MoveSearch(rules);
        Board board = rules.After(start, []);
        double effort = 0;
        foreach (Drag move in win)
        {
            effort += Math.Log2(Math.Max(1, search.LegalMoves(board).Count));
            rules.Play(board, move);
        }

        return effort;
    }
}
