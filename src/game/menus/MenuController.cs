/*
 * Gives menu screens a shared click, scene change and bulk switching of controls; the click is
 * silent when no audio player exists.
 */
namespace Acequia.Game;

/// <summary>What the controllers of the menu screens have in common.</summary>
public abstract class MenuController : Component
{
    protected static void Click() => AudioManager0.Current?.PlaySound(SoundNames.Click);

    protected static void GoTo(string scene)
    {
        Click();
        World.LoadScene(scene);
    }

    protected static void SetInteractable(bool interactable, params ReadOnlySpan<Control> controls)
    {
        foreach (var control in controls)
            control.Interactable = interactable;
    }
}
