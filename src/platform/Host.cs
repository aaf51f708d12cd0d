namespace Acequia.Platform;

/// <summary>What a world is given by the program that runs it: its content and its ways out to the machine.</summary>
public sealed record Host
{
    /// <summary>For each scene name, the code that creates the scene's objects.</summary>
    public IReadOnlyDictionary<string, Action> Scenes { get; init; } = new Dictionary<string, Action>();

    /// <summary>The bytes of a packaged resource, or null when there is none of that name.</summary>
    public Func<string, byte[]?> LoadResource { get; init; } = _ => null;

    public IFiles Files { get; init; } = new MemoryFiles();

    public ISoundDevice? Sound { get; init; }

    public Action<Uri> OpenLink { get; init; } = _ => { };

    public Func<IRewardedAds> RewardedAds { get; init; } = () => new LocalRewardedAds();

    public Func<IPlacementAds> PlacementAds { get; init; } = () => new LocalPlacementAds();

    /// <summary>
    /// Plays the local ad services' video over the scene, and says at its close whether it was watched through.
    /// </summary>
    public Action<Action<bool>>? PlayVideo { get; init; }

    /// <summary>True on a developer's machine, where files under work take the place of packaged ones.</summary>
    public bool IsDevelopment { get; init; }

    public int Seed { get; init; }
}
