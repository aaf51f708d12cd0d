namespace Acequia.Game;

/// <summary>Closes the turn help for good once the player has swiped the view round.</summary>
public sealed class HelpRotate : Component, IPerFrame
{
    public required Animator fadeOut;
    public required Entity Rotation;

    private bool checkSwipe = true;

    public void OnFrame()
    {
        if (!checkSwipe || !SwipeHandler2.girado)
            return;
        fadeOut.Enabled = true;
        Preferences.SetInt("helpRotation", 1);
        checkSwipe = Rotation.Active = false;
    }
}
