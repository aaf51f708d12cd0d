namespace Acequia.Game;

/// <summary>The preview of the springs: one tower rises, three slide into each other's places, and two turn their tops.</summary>
public sealed class Resorte2 : MechanismPreview
{
    private const float RestSeconds = 10;

    private static readonly int[] Rising = [1, 2, 3, 12], First = [4, 5, 6, 7], Second = [8, 9], Third = [10, 11];

    /// <summary>The water of the top of the first sliding tower and of the rising one, which is off while they turn.</summary>
    public required Entity aguas1, aguas2;

    /// <summary>A sphere of each water that goes out with it. Lighting it again is the water's own business.</summary>
    public required Entity esferaCas, esfera4;

    private bool hideAguas2;

    protected override Dictionary<int, Vector3> Starts { get; } = new Dictionary<int, Vector3>
    {
        [12] = new(0, -3.65f, 40),
        [1] = new(0, 3.95f, 40),
        [2] = new(0, 11.45f, 40),
        [3] = new(0, 19.05f, 40),
        [4] = new(60, 3.95f, 20),
        [5] = new(60, 11.55f, 20),
        [6] = new(60, 19.15f, 20),
        [7] = new(60, 26.75f, 20),
        [8] = new(40, 3.95f, 20),
        [9] = new(40, 11.55f, 20),
        [10] = new(40, 3.95f, 0),
        [11] = new(40, 11.55f, 0),
    };

    protected override PreviewPhase[] Forward =>
    [
        new(Slide(2 * Up, Rising), Slide(North, First)),
        new(Slide(East, Second), Turn(7, -90, local: true)) { Begin = doInactivarAguas1, End = doActivarAguas1 },
        new(HideAguas2Again, Turn(3, -90, done: ShowAguas2), Slide(North, Third)) { Begin = doInactivarAguas2 },
    ];

    protected override PreviewPhase[] Backward =>
    [
        new(HideAguas2Again, Turn(3, 0, done: ShowAguas2), Slide(Home, Third)) { Begin = doInactivarAguas2 },
        new(Slide(Up, Rising), Slide(Home, Second), Turn(7, 0)) { Begin = doInactivarAguas1, End = doActivarAguas1 },
        new(Slide(Home, Rising), Slide(Home, First)),
    ];

    protected override void OnEnable()
    {
        base.OnEnable();
        hideAguas2 = false;
        objeto[3].LocalRotation = objeto[7].LocalRotation = Quaternion.Identity;
        doInactivarAguas1();
        doInactivarAguas2();
        doActivarAguas1();
        doActivarAguas2();
    }

    protected override void OnBackwardEnded() => Wait(RestSeconds, Forwards);

    // The top has turned, and its slide goes on: each frame puts its sphere out and shows its water again.
    private bool HideAguas2Again()
    {
        if (hideAguas2)
            doInactivarAguas2();
        hideAguas2 = false;
        return true;
    }

    private void ShowAguas2()
    {
        doActivarAguas2();
        hideAguas2 = true;
    }

    private void doInactivarAguas1() => aguas1.Active = esferaCas.Active = false;

    private void doInactivarAguas2() => esfera4.Active = aguas2.Active = false;

    private void doActivarAguas1() => aguas1.Active = true;

    private void doActivarAguas2() => aguas2.Active = true;
}
