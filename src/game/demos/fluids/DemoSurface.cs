namespace Acequia.Game;

/// <summary>How a demo's surface lies under the camera that looks down on it.</summary>
public static class DemoSurface
{
    /// <summary>Lays a surface out so that one pixel of its texture is one world unit, and frames it.</summary>
    public static void PlaceByPixels(Entity surface, Texture texture)
    {
        surface.Position = new Vector3(texture.Width / 2f, 0, texture.Height / 2f);
        surface.LocalScale = new Vector3(texture.Width, texture.Height, 1);
        LookDown(surface.Position.WithY(10), texture.Width);
    }

    public static void LookDown(Vector3 from, float viewWidth)
    {
        var camera = World.Current.Stage.Camera!;
        camera.OrthographicSize = viewWidth * 0.5f / World.Current.Screen.Aspect;
        camera.Entity.Position = from;
    }
}
