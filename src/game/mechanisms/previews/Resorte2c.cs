namespace Acequia.Game;

/// <summary>
/// The preview of the jets by day: two pieces slide, one after the other. It puts objects 1 and 14 in place afresh
/// whenever it comes on, as the same two pieces switched off and on again; objects 9 to 12 hold jets.
/// </summary>
public sealed class Resorte2c : JetPreview
{
    private readonly Spares pieces = new();

    public required Template prefabPieza1, prefabPieza3;

    /// <summary>The parent of the pieces that it makes.</summary>
    public required Entity padre;

    /// <summary>Water that runs while the pieces are out.</summary>
    public required Entity esfera4;

    protected override Dictionary<int, Vector3> Starts { get; } =
        new Dictionary<int, Vector3> { [1] = Vector3.Zero, [2] = new(0, 3.95f, 0) };

    protected override PreviewPhase[] Forward =>
        [new(Slide(East, 1)), new(Slide(North, 2)) { End = () => esfera4.Active = true }];

    protected override PreviewPhase[] Backward =>
        [new(Slide(Home, 2)) { Begin = () => esfera4.Active = false }, new(Slide(Home, 1))];

    protected override void OnEnable()
    {
        doBorrarPiezas();
        doInstanPiezas();
        esfera4.Active = false;
        base.OnEnable();
        doBorrarChorros();
    }

    protected override void doBorrarChorros()
    {
        for (int parent = 9; parent <= 12; parent++)
            RemoveJets(parent, first: 0, count: parent == 9 ? 3 : 2);
    }

    private void doBorrarPiezas()
    {
        pieces.PutAway(objeto.GetValueOrDefault(1));
        pieces.PutAway(objeto.GetValueOrDefault(14));
    }

    private void doInstanPiezas()
    {
        objeto[1] = pieces.CreateAttached(prefabPieza1, padre, localScale: Vector3.One);
        objeto[14] = pieces.CreateAttached(prefabPieza3, padre, localScale: Vector3.One);
    }
}
