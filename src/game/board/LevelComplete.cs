namespace Acequia.Game;

/// <summary>Stores the pack's progress as soon as the object that carries it appears. Progress never goes down.</summary>
public sealed class LevelComplete : Component
{
    protected override void OnFirstFrame()
    {
        string key = Pack.ProgressKeyOf(UIManagerSelScript0.parte);
        if (Preferences.GetInt(key) < ControladorJuego.nivelActual)
            Preferences.SetInt(key, ControladorJuego.nivelActual);
    }
}
