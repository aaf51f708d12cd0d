namespace Acequia.Tools;

/// <summary>Proves one level by playing it in the real game, with the pointer alone.</summary>
public sealed class Prover
{
    /// <summary>The seed of the detours that verify makes on the way to each win.</summary>
    public const int DetourSeed = 1;

    private readonly Level level;
    private readonly HeadlessGame game;
    private readonly PointerBot bot;

    private Prover(Level level)
    {
        this.level = level;
        game = new HeadlessGame(level.Host()).WithoutPrompts();
        game.Open(level.Pack, level.Number);
        bot = new PointerBot(game);
    }

    /// <summary>What is wrong with the level, or null when it is proved.</summary>
    public static string? FaultOf(Level level)
    {
        if (level.Start.Length == 0 || level.Solution.Length == 0 || level.Moves.Length == 0)
            return "its record, its solution or its moves are missing";
        try
        {
            return new Prover(level).Checked(prover => prover.Load() ?? prover.LeaveAlone() ?? prover.Win()
                    ?? JetWitness.FaultOf(level))
                ?? new Prover(level).Checked(prover => prover.ShowSolution() ?? prover.ShowSteps())
                ?? NeedlessMechanism(level)
                ?? ShortWin(level)
                ?? Shortcuts.FaultOf(level)
                ?? Detours.FaultOf(level, DetourSeed);
        }
        catch (InvalidOperationException error)
        {
            return $"the game failed: {error.Message}";
        }
    }

    /// <summary>
    /// No layout may win without the mechanisms, and the winning moves must fail with any one of them out of order.
    /// </summary>
    private static string? NeedlessMechanism(Level level)
    {
        if (level.Pack.Family is not (PackFamily.Springs or PackFamily.Mechanisms))
            return null;
        if (!Standstill.DefeatsEveryLayout(LevelRecords.DecodeLevel(level.Start), level.Pack.BoardSize))
            return "it might be won with its mechanisms switched off";
        for (int part = 0; ; part++)
        {
            var prover = new Prover(level);
            if (prover.game.World.Objects.FindAll<Component>().Where(c => c is ObservadorResorte or ObservadorDoor)
                .ElementAtOrDefault(part) is not { } stopped)
                return null;
            stopped.Enabled = false;
            if (stopped is ObservadorResorte observer)
                UIManagerScript.numPiezas[observer.Drives[0].Link]--;
            if (prover.Win() is null)
                return $"it is won without the mechanism at {Cell.Nearest(stopped.Entity.Position)}";
        }
    }

    /// <summary>
    /// Beyond a family's first levels every win in one or two moves is tried in the model, which must first agree that the
    /// kept moves win, or its word would count for nothing.
    /// </summary>
    private static string? ShortWin(Level level)
    {
        if (Family.Of(level.Pack) is not { } family || family.MayBeTrivial(level.Pack, level.Number))
            return null;
        Board start = RecordBoard.Of(LevelRecords.DecodeLevel(level.Start), level.Pack.BoardSize, fitted: true);
        var search = new MoveSearch(family.RulesOf(level.Pack, level.Number));
        if (search.Replay(start, level.Moves.Select(move => new Drag(start.SlotOf(move.From), start.SlotOf(move.To)))) is null)
            return "the model of its record is not won by its moves";
        return search.CanWinWithin(start, 2) ? "it can be won in one or two moves" : null;
    }

    private string? Checked(Func<Prover, string?> check)
    {
        string? fault = check(this);
        return game.Warnings is [var line, ..] ? $"the game logged \"{line}\"" : fault;
    }

    private string? Load()
    {
        game.Step(2);
        int goals = Survey.Goals().Count();
        return goals == 0 || goals != ControladorJuego.requiredFuentes
            ? $"it has {goals} goals and asks for {ControladorJuego.requiredFuentes}"
            : Survey.FaultOf(level.Pack);
    }

    private string? LeaveAlone() => !bot.Settle() ? "left alone it never comes to rest"
        : ControladorJuego.misionComplete ? "left alone it completes"
        : null;

    private string? Win()
    {
        foreach ((int made, Move move) in level.Moves.Index())
        {
            if (!bot.Play(move))
                return ControladorJuego.misionComplete ? $"it is won by move {made}" : $"move {made + 1}, {move}, cannot be made";
        }

        return Unfilled("after the winning moves") ?? (ControladorJuego.misionComplete ? null : "filled, it does not complete");
    }

    private string? ShowSolution()
    {
        game.Run(0.5f);
        game.Click("solutionButton");
        game.Run(0.7f);
        game.Click("okSolution");
        if (game.World.Objects.Find<SaveLoadManager>() is not { ShowsSolution: true })
            return "its solution cannot be shown";
        game.Run(0.5f);
        return Unfilled("in the solution shown") ?? (level.Pack.HasSteps ? null : Survey.FaultOf(level.Pack));
    }

    private string? ShowSteps()
    {
        if (!level.Pack.HasSteps)
            return null;
        // The button is locked for a while after the solution opens, and a click before then is lost.
        if (!game.RunUntil(() => game.World.Objects.Find<SaveLoadManager>()?.controls.stepsButton is { Interactable: true }, 10))
            return "the solution's steps button never comes on";
        game.Click("stepsButton");
        return game.RunUntil(() => MoveBloque.modoSolucion == SolutionMode.InSteps, seconds: 5)
            && game.RunUntil(() => MoveBloque.modoSolucion == SolutionMode.Finished, seconds: 600)
            ? Unfilled("after the solution's steps")
            : "the solution's steps never end";
    }

    /// <summary>Goes by the goals' own claims, since the referee does not count while a solution is shown.</summary>
    private string? Unfilled(string when)
    {
        if (!bot.Settle())
            return $"{when} the board never comes to rest";
        return Survey.DryGoal() is { } dry ? $"{when} {dry.Name} at {Cell.Nearest(dry.Position)} is dry"
            : Survey.Goals().Count() < ControladorJuego.requiredFuentes ? $"{when} a goal is missing"
            : null;
    }
}
