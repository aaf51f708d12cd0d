namespace Acequia.Content;

/// <summary>The whole game as a program starts it: every scene by name, and the packaged resources.</summary>
public static class GameContent
{
    public static readonly IReadOnlyDictionary<string, Action> AllScenes = new Dictionary<string, Action>
    {
        [Scenes.Title] = TitleScene.Build,
        [Scenes.Packs] = PackScene.Build,
        [Scenes.Grid] = GridScene.Build,
        [Scenes.Options] = OptionsScene.Build,
        [Scenes.Board] = () => BoardScene.Build(5),
        [Scenes.BoardBasic] = () => BoardScene.Build(5),
        [Scenes.Board6x6] = () => BoardScene.Build(6),
        [Scenes.Board7x7] = () => BoardScene.Build(7),
        [Scenes.Design] = () => EditorScene.Build(routes: false),
        [Scenes.DesignRoutes] = () => EditorScene.Build(routes: true),
        [Scenes.SimpleDesign] = SimpleEditorScene.Build,
    }.Concat(DemoScenes.All).ToDictionary();

    /// <summary>
    /// The scenes' names, looked up only when they are read, so that a start which names no scene opens its window while
    /// the content is set up on another thread.
    /// </summary>
    public static IEnumerable<string> SceneNames()
    {
        foreach (string name in AllScenes.Keys)
            yield return name;
    }

    /// <summary>A host with the game's content and nothing else: no disk, no sound.</summary>
    public static Host Host => new() { Scenes = AllScenes, LoadResource = LoadResource, PlayVideo = RewardedVideo.Play };

    public static byte[]? LoadResource(string name)
    {
        using var stream = typeof(GameContent).Assembly.GetManifestResourceStream(name);
        if (stream is null)
            return SimpleEditorScene.Sample(name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
