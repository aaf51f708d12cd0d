namespace Acequia.Content;

/// <summary>The edges of a part of the screen, as shares of its width and height from the bottom left.</summary>
public readonly record struct ScreenRegion(float Left, float Bottom, float Right, float Top);

/// <summary>
/// A menu's camera: it looks at a garden from a corner, and fits it into the part of the screen left
/// free for it.
/// </summary>
/// <param name="region">Works out the free part from the screen's size in widget units.</param>
public sealed class GardenView(Camera camera, Func<Vector2, ScreenRegion> region) : Component, IPerFrame
{
    private const float Pitch = 36, Yaw = 45;

    private Vector2 fittedTo;

    /// <summary>The point that falls in the middle of the region.</summary>
    public Vector3 Centre { get; init; } = Plot.Middle;

    /// <summary>Half the width and height that the garden takes up as seen, in world units.</summary>
    public Vector2 HalfExtent { get; init; } = new(68, 58);

    /// <summary>Creates the camera and returns the sun.</summary>
    public static Entity Build(Func<Vector2, ScreenRegion> region)
    {
        var eye = new Entity("Camera") { LocalEuler = new Vector3(Pitch, Yaw, 0) };
        eye.Add(new GardenView(eye.Add(new Camera { NearClip = 50, FarClip = 4000 }), region));
        return new Entity("Sun") { LocalEuler = new Vector3(52, Yaw + 55, 0) }.Add(new Light { Kind = LightKind.Sun }).Entity;
    }

    public void OnFrame()
    {
        if (fittedTo == World.Screen.Size)
            return;
        fittedTo = World.Screen.Size;
        var (left, bottom, right, top) = region(World.Screen.Canvas);
        var distances = HalfExtent / (camera.HalfViewAt(1) * new Vector2(right - left, top - bottom));
        camera.Shift = new Vector2(left + right - 1, bottom + top - 1);
        Entity.Position = Centre - Vector3.Transform(Vector3.UnitZ, Entity.Rotation) * MathF.Max(distances.X, distances.Y);
    }

    protected override void OnEnable() => OnFrame();
}
