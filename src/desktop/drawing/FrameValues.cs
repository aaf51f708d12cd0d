namespace Acequia.Desktop;

/// <summary>What every shader may know of the frame, laid out as frame.glsl declares it.</summary>
/// <param name="Eye">The camera's position with w 1 or, for an orthographic one, the direction towards it with w 0.</param>
internal readonly record struct FrameValues(
    Matrix4x4 ViewProjection,
    Matrix4x4 ToSun,
    Matrix4x4 ToAbove,
    Vector4 Eye,
    Vector4 SunDirection,
    Vector4 SunLight,
    Vector4 SkyLight,
    Vector4 GroundLight,
    Vector4 LampOrigin,
    Vector4 LampScale,
    Vector2 ScreenSize,
    float Night,
    float Time)
{
    /// <summary>The engine's depths run 0..1 and OpenGL's -1..1.</summary>
    public static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    // A float keeps animation smooth for about this many seconds, so the shaders' time starts again after it.
    private const double TimePeriod = 7200;

    public FrameValues(World world, in Daylight light, Shadows shadows, in Bounds lamps)
        : this(
            world.Stage.Camera is { } camera ? camera.View * camera.Projection * ToGlDepth : default,
            shadows.ToSun, shadows.ToAbove, EyeOf(world.Stage.Camera),
            light.Direction.AsVector4(), light.Sun.AsVector4(), light.Sky.AsVector4(), light.Ground.AsVector4(),
            lamps.Min.AsVector4(), (Vector3.One / lamps.Size).AsVector4(),
            world.Screen.Size, light.Night, (float)(world.Time % TimePeriod))
    {
    }

    /// <summary>Whether an unchanged surface, under unchanged lamps and casters, looks the same in both frames.</summary>
    public bool LooksLike(in FrameValues other) =>
        this with { Time = other.Time, LampOrigin = other.LampOrigin, LampScale = other.LampScale } == other;

    private static Vector4 EyeOf(Camera? camera) => camera switch
    {
        null => -Vector4.UnitZ,
        { OrthographicSize: null } => new Vector4(camera.Entity.Position, 1),
        _ => new Vector4(Vector3.Transform(-Vector3.UnitZ, camera.Entity.Rotation), 0),
    };
}
