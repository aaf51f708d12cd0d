namespace Acequia.Game;

/// <summary>Sets the editor's frame rate.</summary>
public sealed class RotateCamera5 : Component
{
    protected override void OnCreate() => (World.Screen.VerticalSync, World.Screen.TargetFrameRate) = (false, 60);
}
