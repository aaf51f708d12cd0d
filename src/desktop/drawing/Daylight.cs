namespace Acequia.Desktop;

/// <summary>The light of the sun or the moon, the sky and the ground, in linear colour.</summary>
/// <param name="Direction">Towards the sun.</param>
/// <param name="Night">0 by day and 1 by night.</param>
internal readonly record struct Daylight(Vector3 Direction, Vector3 Sun, Vector3 Sky, Vector3 Ground, float Night)
{
    private static readonly Vector3 Sunlight = new(0.80f, 0.69f, 0.50f), Moonlight = new(0.17f, 0.18f, 0.25f);
    private static readonly Vector3 ClearSky = new(0.44f, 0.52f, 0.66f), WarmGround = new(0.46f, 0.38f, 0.35f);

    /// <summary>Without a sun of the scene's own, the light comes over the viewer's left shoulder.</summary>
    private static readonly Vector3 OverTheShoulder = Vector3.Normalize(new Vector3(-0.6f, 0.78f, -0.2f));

    /// <summary>The shaders take the square of a colour as its light: near enough to sRGB, and far cheaper.</summary>
    public static Vector3 Linear(Colour colour) => (colour * colour).ToVector().AsVector3();

    /// <summary>A clear day, with the sun over the shoulder of a viewer who is turned so.</summary>
    public static Daylight Behind(Quaternion viewer)
    {
        var right = Vector3.Transform(Vector3.UnitX, viewer);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-right.Z, right.X));
        return new Daylight(Vector3.Transform(OverTheShoulder, turn), Sunlight, ClearSky, WarmGround, 0);
    }

    public static Daylight Of(Stage stage)
    {
        var sky = stage.Lighting.Sky;
        float night = sky?.Glow ?? 0;
        var (direction, sun) = (OverTheShoulder, Vector3.Lerp(Sunlight, Moonlight, night));
        if (stage.Lights.Find(static light => light.Kind == LightKind.Sun) is { } own)
        {
            direction = Vector3.Transform(-Vector3.UnitZ, own.Entity.Rotation);
            sun *= Linear(own.Colour) * own.Intensity;
        }
        else if (stage.Camera is { } camera)
        {
            direction = Behind(camera.Entity.Rotation).Direction;
        }

        var ambient = stage.Lighting.Ambient.ToVector().AsVector3();
        return new Daylight(
            direction, sun, ambient * (sky is null ? ClearSky : Linear(sky.Colour)),
            ambient * (sky is null ? WarmGround : Linear(sky.Accent)),
            night);
    }
}
