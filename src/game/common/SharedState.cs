namespace Acequia.Game;

/// <summary>Puts every shared static back as it is at program start, so that a process can run one game after another.</summary>
public static class SharedState
{
    public static void Reset()
    {
        AudioManager.instance = null;
        ControladorJuego.ResetStatics();
        MoveBloque.ResetStatics();
        SaveLoadManager.numSoluciones = 0;
        UIManagerScript.ResetStatics();
        UIManagerSelScript.ResetStatics();
        UIManagerSelScript0.ResetStatics();
        SwipeHandler2.girado = false;
    }
}
