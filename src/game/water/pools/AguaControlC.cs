/*
 * Copies a fountain block's settings into the inlet it is given, then adapts the directions to the
 * side of that inlet's node.
 */
namespace Acequia.Game;

/// <summary>Sets up the water nodes of a fountain block. Its fields mean what those of <see cref="FuenteTest3"/> do.</summary>
public sealed class AguaControlC : WaterControl<FuenteTest3>
{
    public readonly BySide<int> dirCentro = new(0);
    public readonly BySide<bool> rebos = new(false), wall = new(false);
    public readonly string[] configPit = ["", "", "", ""], configRes = ["", "", "", ""];
    public bool activarFuente = true;
    public int tipoPieza;
    public WaterColour colorCubeta;
    public int configFuente, configFuenteB, configFuenteCentro;
    public string confColor = "", configAnim = "", configLights = "";

    protected override void Configure(FuenteTest3 inlet, Side node)
    {
        (inlet.tipoPieza, inlet.colorCubeta, inlet.confColor) = (tipoPieza, colorCubeta, confColor);
        (inlet.configFuente, inlet.configFuenteB, inlet.configFuenteCentro) = (configFuente, configFuenteB, configFuenteCentro);
        (inlet.configAnim, inlet.configLi) = (configAnim, configLights);
        // Copied element by element, so a later change to one inlet's codes leaves this block's
        // arrays alone; the inlet's array needs room for all four.
        configPit.CopyTo(inlet.configPit, 0);
        configRes.CopyTo(inlet.configRes, 0);
        inlet.rebose.CopyFrom(rebos);
        inlet.wall.CopyFrom(wall);
        // With rebos set and dirCentro 0 on the west, a lateral node gets 1 there, but a
        // non-lateral node gets 0.
        foreach (var side in Sides.Lateral)
            inlet.dirPlano[side] = rebos[side] && node.IsLateral() ? 1 : dirCentro[side];
        if (!node.IsLateral())
            return;
        inlet.activarFuente = activarFuente;
        // A 0 is not passed on: the inlet keeps the dirPlanoCentro it had.
        if (dirCentro[node] != 0)
            inlet.dirPlanoCentro = dirCentro[node];
    }
}
