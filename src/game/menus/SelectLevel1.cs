namespace Acequia.Game;

/// <summary>Gives each tile of the level grid its state: locked, open or completed.</summary>
public sealed class SelectLevel1 : Component
{
    /// <summary>For each level in order: the open face, the padlock and the completed mark.</summary>
    public readonly List<Entity> cuadroActivo = [], candados = [], checkOk = [];

    public void ConfigureScene()
    {
        int solved = UIManagerSelScript.ShownPack.Solved();
        for (int i = 0; i < cuadroActivo.Count; i++)
        {
            cuadroActivo[i].Active = i <= solved;
            candados[i].Active = i > solved;
            checkOk[i].Active = i < solved;
        }
    }

    public void doPosicionPaneles() => SwipeHandler1.doPosicionPaneles();

    protected override void OnFirstFrame() => ConfigureScene();
}
