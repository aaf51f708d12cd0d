namespace Acequia.Platform;

/// <summary>Looks along its object's +z, and converts between the world and screen pixels (y upwards).</summary>
public sealed class Camera : Component
{
    /// <summary>The full vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 25;

    /// <summary>Half the height of the view when it is orthographic; null for perspective.</summary>
    public float? OrthographicSize { get; set; }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 2000;

    /// <summary>Where on the screen the line of sight falls: -1..1 from edge to edge, 0 in the middle.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>From the world to the camera's space: x right, y up, z into the screen.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Entity.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Entity.Rotation));

    /// <summary>From the camera's space to clip space, with depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 Projection =>
        (OrthographicSize is { } size
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * size * World.Screen.Aspect, 2 * size, NearClip, FarClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                float.DegreesToRadians(FieldOfView), World.Screen.Aspect, NearClip, FarClip))
        * Matrix4x4.CreateTranslation(Shift.X, Shift.Y, 0);

    /// <summary>A point's pixel, and in z its depth along the line of sight.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        var unit = new Vector2(local.X, local.Y) / HalfViewAt(local.Z) + Shift;
        return new Vector3((unit + Vector2.One) / 2 * World.Screen.Size, local.Z);
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float depth)
    {
        var unit = pixel / World.Screen.Size * 2 - Vector2.One - Shift;
        return Entity.Position + Vector3.Transform(new Vector3(unit * HalfViewAt(depth), depth), Entity.Rotation);
    }

    public Ray RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, NearClip);
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(pixel, FarClip) - origin));
    }

    /// <summary>Half the width and height of what is seen at a depth.</summary>
    public Vector2 HalfViewAt(float depth) =>
        new Vector2(World.Screen.Aspect, 1) * (OrthographicSize ?? depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    protected override void OnEnable() => World.Stage.Camera = this;

    protected override void OnDisable()
    {
        if (World.Stage.Camera == this)
            World.Stage.Camera = null;
    }
}
