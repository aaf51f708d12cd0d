using System.Text.Json;

namespace Acequia.Game;

/// <summary>The values that differ from one installation to another, from one optional file; see docs/settings.md.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static (World? World, GameSettings Settings) loaded = (null, new GameSettings());

    /// <summary>Read once for each run of the game.</summary>
    public static GameSettings Current =>
        loaded.World == World.Current ? loaded.Settings : (loaded = (World.Current, Read(World.Current.Files))).Settings;

    public string AdUnitId { get; private init; } = "acequia-rewarded";
    public string GameId { get; private init; } = "acequia";
    public IReadOnlyList<string> TestDevices { get; private init; } = [];
    public string StorePage { get; private init; } = "";

    /// <summary>The folder under which the level editor keeps its own.</summary>
    public string DesignRoot { get; private init; } = "design";

    /// <summary>A level file dropped here replaces the design file of the same name.</summary>
    public string ImportFolder { get; private init; } = "design/import";

    /// <summary>Where a developer's exports of the live board go.</summary>
    public string ExportFolder { get; private init; } = "design/export";

    /// <summary>Where design mode reads levels and solutions.</summary>
    public string DesignFolder => DesignRoot + "/niveles";

    private static GameSettings Read(IFiles files)
    {
        var defaults = new GameSettings();
        if (!files.Exists(FileName))
        {
            if (files.IsFolder(FileName))
                Log.Warning($"Cannot read {FileName}, so the defaults are used: it is a folder, not a file.");
            return defaults;
        }

        try
        {
            using var document = JsonDocument.Parse(files.Read(FileName));
            var root = document.RootElement;
            return new GameSettings
            {
                AdUnitId = Text("adUnitId", defaults.AdUnitId),
                GameId = Text("gameId", defaults.GameId),
                TestDevices = root.TryGetProperty("testDevices", out var ids)
                    ? [.. ids.EnumerateArray().Select(id => $"{id}")]
                    : [],
                StorePage = Text("storePage", defaults.StorePage),
                DesignRoot = Text("designRoot", defaults.DesignRoot),
                ImportFolder = Text("importFolder", defaults.ImportFolder),
                ExportFolder = Text("exportFolder", defaults.ExportFolder),
            };

            string Text(string key, string fallback) =>
                root.TryGetProperty(key, out var value) && value.GetString() is { Length: > 0 } text ? text : fallback;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException)
        {
            Log.Warning($"Cannot read {FileName}, so the defaults are used: {error.Message}");
            return defaults;
        }
    }
}
