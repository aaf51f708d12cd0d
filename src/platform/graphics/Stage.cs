namespace Acequia.Platform;

/// <summary>Everything in the scene that a renderer has to draw: the visible components that are running now.</summary>
/// <remarks>
/// The sets have room, from the start, for several times what the busiest board shows, so that water shown in play
/// never grows them.
/// </remarks>
public sealed class Stage
{
    public HashSet<MeshRenderer> Renderers { get; } = new(4096);
    public HashSet<ParticleEmitter> Emitters { get; } = new(512);
    public List<Light> Lights { get; } = new(256);
    public List<Backdrop> Backdrops { get; } = [];

    /// <summary>The main camera: the one switched on last.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Starts afresh with every scene.</summary>
    public Lighting Lighting { get; internal set; } = new();
}

/// <summary>The light that comes from all around.</summary>
public sealed class Lighting
{
    /// <summary>Scales the sky's light; white is full daylight.</summary>
    public Colour Ambient { get; set; } = Colour.White;

    /// <summary>
    /// The sky: its colour lights from above and its accent from below; its glow is 1 by night. Null is a clear day.
    /// </summary>
    public Material? Sky { get; set; }
}
