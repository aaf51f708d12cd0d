namespace Acequia.Game;

/// <summary>Puts every shared static back as it is at program start, so that a process can run one game after another.</summary>
public static class SharedState
{
    public static void Reset()
    {
        AudioManager.instance = null;
        AudioManager0.ResetStatics();
        AnunciosRedA.ResetStatics();
        QadreAdsExample1.instance2 = null;
        QadreAdsExample2.ResetStatics();
        ControladorJuego.ResetStatics();
        MoveBloque.ResetStatics();
        Resorte1.ResetStatics();
        SaveLoadManager.numSoluciones = 0;
        UIManagerScript.ResetStatics();
        UIManagerScriptDesign.ResetStatics();
        UIManagerSelScript.ResetStatics();
        UIManagerSelScript0.ResetStatics();
        SwipeHandler2.girado = false;
    }
}
