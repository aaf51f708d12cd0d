using System.Runtime.CompilerServices;
using static Acequia.Game.UIManagerScript;

namespace Acequia.Game;

/// <summary>
/// Drives its parent piece along a coded path: step by step forward while its link is pressed, and back when it is released.
/// </summary>
public class ObservadorResorte : Component, IPerFrame, IDriven
{
    /// <summary>One or two link ids, and their paths.</summary>
    public string conResorte = "", tipoResorte = "";

    /// <summary>What a step asks of the cells above, below and ahead; see <see cref="StepValidator"/>.</summary>
    public string valEncima = "", valDebajo = "", valMove = "";

    public float rotationSpeed = 2.5f, moveSpeed = 2.5f;
    public required StepProbes probes;

    /// <summary>Shown on the piece each time a step is refused.</summary>
    public required Template prefabBloqueado;

    // Where the piece stands before each step of its path, and after the last.
    private readonly Vector3[] starts = new Vector3[MoveCodes.LongestPath + 1];
    private readonly LinkCommand[] lastCommands = new LinkCommand[2];
    private readonly List<ObservadorResorte> others = [];
    private Drive[] drives = [];
    private StepValidator validator = null!;
    private Entity piece = null!;
    private Drive active = null!;
    private bool secondIsRegistered;
    private LinkCommand managerResorte_old;
    private int positionRes_old;

    // The step in hand.
    private int position;
    private MoveCode tipoResor;
    private bool forward;
    private Vector3 puntoFinal;
    private bool activadoResorteok;

    // The step that the last slide forward leads to: until then the piece stays out of the player's reach.
    private int posiMax;

    /// <summary>The links that drive the piece; none when its path could not be read.</summary>
    public IReadOnlyList<Drive> Drives => drives;

    /// <summary>The piece is moving or turning.</summary>
    public bool activadoResorte { get; private set; }

    /// <summary>Whether a body is that of a piece riding on this one in the step under way.</summary>
    public bool Carries(Entity body) => activadoResorte && validator.Rides(body);

    /// <summary>The cell that the piece is moving into, or turning in.</summary>
    public Cell? Destination => activadoResorte ? Cell.Nearest(puntoFinal) : null;

    /// <summary>The registers of the link that it follows now.</summary>
    protected virtual LinkRegisters Link => Blackboard.Of(active.Link);

    protected virtual bool IsListening => activarResortes;

    /// <summary>A move waits one frame, so that every piece of the link has had its say before any of them stirs.</summary>
    protected virtual bool WaitsAFrame => true;

    public virtual bool IsOut(int link) => UIManagerScript.conResorte[link] switch
    {
        LinkCommand.Forward => positionRes[link] >= active.Path.Count,
        LinkCommand.Backward or LinkCommand.BackwardBlocked => positionRes[link] > 0,
        _ => false,
    };

    public void OnFrame()
    {
        if (IsListening)
            Poll();

        if (activadoResorte && (activadoResorteok || !WaitsAFrame))
            Advance();
        else
            activadoResorteok = activadoResorte;
    }

    /// <summary>
    /// Calls off a step that the piece has been set on and not yet begun, and leaves the piece where it stands, as at its
    /// start: on a board built afresh where another came to rest, whose links are set by hand after its first frame.
    /// </summary>
    public void CallOffStep()
    {
        if (!activadoResorte || piece.Position != starts[position])
            return;
        EndRun();
        Stop();
        Array.Fill(starts, piece.Position);
    }

    protected override void OnFirstFrame()
    {
        piece = Entity.Parent!;
        if (ReadDrives() is not { } parsed)
        {
            Log.Warning($"'{piece.Name}' stays still: '{tipoResorte}' is not a path for the links '{conResorte}'.");
            Enabled = false;
            return;
        }

        (drives, active) = (parsed, parsed[0]);
        validator = NewValidator(piece);
        Array.Fill(starts, piece.Position);
        Register();
    }

    protected override void OnDestroy()
    {
        // In the editor a single piece can go, and its link must not go on waiting for it.
        if (UIManagerSelScript.var_design != 0)
            Withdraw();

        // The floor outlives a restart in mid-step, and a piece that goes in mid-step no longer keeps its link running.
        if (!activadoResorte)
            return;
        validator.doActivarSuelo();
        Stop();
    }

    protected virtual Drive[]? ReadDrives() => Drive.Parse(conResorte, tipoResorte);

    protected virtual void Register() => Blackboard.Register(active.Link);

    protected virtual void Withdraw()
    {
        foreach (var drive in drives.Take(secondIsRegistered ? 2 : 1))
            Blackboard.Withdraw(drive.Link);
    }

    /// <summary>The first step, and its undoing, start from where the piece stands, unless something is moving it.</summary>
    protected virtual void NoteStart()
    {
        if (!Blackboard.AnyRunning)
            starts[position] = piece.Position;
    }

    protected virtual void Grind(bool on)
    {
        if (!on)
            AudioManager.Current?.StopSound(SoundNames.Piedra);
        else if (sonidoFuen == 1)
            AudioManager.Current?.PlaySound(SoundNames.Piedra);
    }

    /// <summary>This piece was the last of its link to finish a step.</summary>
    protected virtual void OnLinkStepped() { }

    private protected virtual StepValidator NewValidator(Entity piece) => new(this, piece);

    private void Poll()
    {
        if (drives.Length == 2)
            SwitchLinks();
        var command = Link.Command;
        int step = Link.Step;
        if (command == managerResorte_old && step == positionRes_old)
            return;
        position = step;
        if (step is >= 0 and <= MoveCodes.LongestPath)
            RunStep(command);

        // Read again, so that a block written by this very step is not answered as another's.
        (managerResorte_old, positionRes_old) = (Link.Command, step);
    }

    /// <summary>
    /// Links 1 and 2 take the piece over at any command, from where it stands; links 3 and 4 only when pressed.
    /// </summary>
    private void SwitchLinks()
    {
        for (int i = 0; i < drives.Length; i++)
        {
            int link = drives[i].Link;
            var command = UIManagerScript.conResorte[link];
            bool changed = command != lastCommands[i];
            lastCommands[i] = command;
            bool atAnyCommand = link == i + 1;
            if (activadoResorte || !changed || !(atAnyCommand || (link == i + 3 && command == LinkCommand.Forward)))
                continue;
            active = drives[i];
            if (i == 1 && !secondIsRegistered)
            {
                secondIsRegistered = true;
                Blackboard.Register(link);
            }

            if (atAnyCommand && positionRes[link] is >= 0 and <= MoveCodes.LongestPath)
                starts[positionRes[link]] = piece.Position;
        }
    }

    private void RunStep(LinkCommand command)
    {
        switch (command)
        {
            case LinkCommand.Forward:
                StepForward();
                break;
            case LinkCommand.Backward:
                StepBack();
                break;
            case LinkCommand.ForwardBlocked or LinkCommand.BackwardBlocked:
                SnapBack();
                Halt();
                break;
        }
    }

    private void StepForward()
    {
        if (position >= active.Path.Count)
        {
            if (position == active.Path.Count)
                EndRun();
            return;
        }

        if (position == 0)
            NoteStart();
        TakeStep(active.Path[position], to: position + 1);
    }

    private void StepBack()
    {
        if (position == 0)
        {
            if (tipoResor != MoveCode.Stay)
                Link.Rearm();
            EndRun();
            return;
        }

        if (position == 1)
            NoteStart();
        TakeStep(position <= active.Path.Count ? active.Path[position - 1] : MoveCode.Stay, to: position - 1);
    }

    private void TakeStep(MoveCode code, int to)
    {
        (tipoResor, forward) = (code, to > position);
        validator.doActivarSuelo();
        var from = starts[position];
        if (code == MoveCode.Stay)
        {
            starts[to] = from;
            if (forward)
                CountStep();
            else
                Link.Counted++;
            return;
        }

        if (code.IsTurn() && to == 0)
            from.Y = piece.Position.Y;
        var target = from + code.Displacement() * (forward ? 1 : -1);
        if (!validator.doValidarPosActual(code, forward, from, target, active.Link))
        {
            Refuse();
            return;
        }

        if (forward && code.IsSlide() && validator.ChecksTheWay)
            posiMax = to;
        puntoFinal = starts[to] = target;
        activadoResorte = true;
        Link.Running = true;
        Grind(true);
    }

    private void Refuse()
    {
        prefabBloqueado.CreateAttached(Entity, new Vector3(0, 0.35f, 0), new Vector3(-90, 0, 0), new Vector3(101, 101, 39));
        Link.Block(forward);

        // Refused while reversing in mid-step: the piece must not be left between two cells.
        if (activadoResorte)
            SnapBack();
        Halt();
    }

    private void SnapBack()
    {
        piece.Position = starts[position];
        validator.SnapRiders(piece.Position);
    }

    private void Halt()
    {
        EndRun();
        if (activadoResorte && tipoResor.IsTurn())
            SwitchJetWater(true);
        Stop();
    }

    private void EndRun()
    {
        validator.doActivarSuelo();
        validator.doActivarPieza();
        validator.ForgetRiders();
    }

    private void Advance()
    {
        if (!(tipoResor.IsTurn() ? Turn() : Move()))
            return;
        Stop();
        CountStep();
        validator.doActivarSuelo();
        if (forward ? position == posiMax : tipoResor.IsTurn() || position == 0)
            validator.doActivarPieza();
    }

    private bool Turn()
    {
        var target = Rotations.FromYaw(forward ? tipoResor.Yaw() : 0);
        piece.Rotation = Rotations.TurnTowards(piece.Rotation, target, rotationSpeed * World.FrameTime);
        bool arrived = Rotations.AngleBetween(piece.Rotation, target) < 0.01f;
        SwitchJetWater(arrived);
        return arrived;
    }

    private bool Move()
    {
        float reach = moveSpeed * World.FrameTime;
        piece.Position = Motion.Towards(piece.Position, puntoFinal, reach);
        bool arrived = piece.Position == puntoFinal;
        validator.CarryRiders(puntoFinal, arrived ? float.PositiveInfinity : reach);
        return arrived;
    }

    /// <summary>The link runs, and is heard, until the last of its pieces on the way has arrived.</summary>
    private void Stop()
    {
        activadoResorte = activadoResorteok = false;
        if (AnotherMoves())
            return;
        Link.Running = false;
        Grind(false);
    }

    private bool AnotherMoves()
    {
        ref bool running = ref Link.Running;
        foreach (var other in World.Objects.FindAll(others))
        {
            if (other != this && other.activadoResorte && Unsafe.AreSame(ref other.Link.Running, ref running))
                return true;
        }

        return false;
    }

    private void CountStep()
    {
        if (Link.CountStep(forward, position, active.Path.Count))
            OnLinkStepped();
    }

    /// <summary>A jet would sweep the board while its block turns.</summary>
    private void SwitchJetWater(bool on)
    {
        for (int i = 0; i < piece.Children.Count; i++)
        {
            if (piece.Children[i].NameHas("AguaControlChorro1") || piece.Children[i].NameHas("AguaControl5C"))
                piece.Children[i].Active = on;
        }
    }
}
