namespace Acequia.Game;

/// <summary>The menus' audio player. Its music runs on through the menus and the design scenes, and ends at a board.</summary>
public sealed class AudioManager0 : Component, IPerFrame, ISceneListener
{
    public const string MusicKey = "Conf_music", SoundKey = "Conf_sound";

    private const float FirstRunVolume = 0.3f;

    public static AudioManager0? instance;

    /// <summary>Raised by whoever has stored a new volume.</summary>
    public static bool changedVolume;

    public IReadOnlyList<Sound> sounds = [];

    public static AudioManager0? Current => instance.Exists() ? instance : null;

    public void PlaySound(string name)
    {
        if (Preferences.GetInt("primeraVez") == 0)
        {
            Preferences.SetInt("primeraVez", 1);
            Preferences.SetFloat(SoundKey, FirstRunVolume);
            Preferences.SetFloat(MusicKey, FirstRunVolume);
        }

        Find(name)?.Play(VolumeOf(name));
    }

    public void StopSound(string name) => Find(name)?.Stop();

    public void ChangeVolume()
    {
        foreach (var sound in sounds)
            sound.Volume(VolumeOf(sound.name));
    }

    public void OnFrame()
    {
        if (changedVolume)
            ChangeVolume();
        changedVolume = false;
    }

    public void OnSceneLoaded(string name)
    {
        if (name is Scenes.Board or Scenes.BoardBasic or Scenes.Board6x6 or Scenes.Board7x7)
            Entity.Destroy();
    }

    internal static void ResetStatics() => (instance, changedVolume) = (null, false);

    protected override void OnCreate() => this.KeepAlive(ref instance);

    protected override void OnFirstFrame()
    {
        // The sound objects are children, so that all of them end with the player.
        for (int i = 0; i < sounds.Count; i++)
            sounds[i].SetSource(new Entity($"Sound_{i}_{sounds[i].name}", Entity).Add(new SoundSource()));
        PlaySound(SoundNames.Chill);
        PlaySound(SoundNames.Musica);
    }

    private static float VolumeOf(string name) => Preferences.GetFloat(name == SoundNames.Click ? SoundKey : MusicKey);

    // Looked for by hand, as every click of the menus asks.
    private Sound? Find(string name)
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].name == name)
                return sounds[i];
        }

        return null;
    }
}
