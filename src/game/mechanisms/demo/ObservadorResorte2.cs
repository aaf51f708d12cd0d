namespace Acequia.Game;

/// <summary>
/// Drives its piece for the demo spring: on that one link, in silence, from where the piece first stood, and with plainer
/// checks that show the ground they hold.
/// </summary>
public sealed class ObservadorResorte2 : ObservadorResorte
{
    /// <summary>For a support while it is held, and for a floor tile and anything else that is given back.</summary>
    public required Material materialTextura1, materialTexturaSuelo, materialTexturaPieza;

    /// <summary>Given back to the player at the end of every run.</summary>
    public Entity? objeto4;

    protected override LinkRegisters Link => Resorte1.Link;

    protected override bool IsListening => Resorte1.activarResortes && Drives[0].Link == 1;

    protected override bool WaitsAFrame => false;

    public override bool IsOut(int link) => Link.Command is LinkCommand.Forward or LinkCommand.BackwardBlocked;

    protected override Drive[]? ReadDrives() =>
        conResorte == "" ? null : Drive.Parse(conResorte[..1], conResorte.Length > 1 ? tipoResorte.Split('c')[0] : tipoResorte);

    protected override void Register()
    {
        if (Drives[0].Link == 1)
            Link.Pieces++;
    }

    protected override void Withdraw()
    {
        if (Drives is [{ Link: 1 }, ..])
            Link.Pieces = Math.Max(0, Link.Pieces - 1);
    }

    protected override void NoteStart() { }

    protected override void Grind(bool on) { }

    protected override void OnLinkStepped() => Resorte1.activar = Resorte1.TimerState.StepEnded;

    private protected override StepValidator NewValidator(Entity piece) => new DemoStepValidator(this, piece);
}
