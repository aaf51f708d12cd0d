namespace Acequia.Game;

/// <summary>A fountain that starts by itself and lights its own water sphere. Only something put on top takes it away.</summary>
public sealed class CascadaTest3 : CascadaTest1
{
    public required Entity esferaSalida;

    public override void OnFrame()
    {
        if (activa)
            base.OnFrame();
    }

    protected override void OnFirstFrame()
    {
        activa = true;
        esferaSalida.Tag = color.Tag();
    }

    protected override void doCrearFuente()
    {
        fuente = prefabFuente[color].CreateAttached(Entity, new Vector3(0, 1.2f, 0));
        esferaSalida.Light(color);
    }
}
