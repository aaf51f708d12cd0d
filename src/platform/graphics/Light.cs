namespace Acequia.Platform;

public enum LightKind
{
    Point,

    /// <summary>A cone along the object's +z.</summary>
    Spot,

    /// <summary>Parallel light along the object's +z, which casts the shadows.</summary>
    Sun,
}

/// <summary>Lights the surfaces near its object. Its range is in world units.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; init; }
    public Colour Colour { get; set; } = Colour.White;
    public float Range { get; set; } = 10;
    public float Intensity { get; set; } = 1;

    /// <summary>The full angle of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 60;

    protected override void OnEnable() => World.Stage.Lights.Add(this);

    protected override void OnDisable() => World.Stage.Lights.Remove(this);
}
