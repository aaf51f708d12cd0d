namespace Acequia.Game;

/// <summary>The board's audio player. It lives on through Next, and ends when the level grid has loaded.</summary>
public sealed class AudioManager : Component, ISceneListener
{
    // The fountain and the completion sound stand this far above the other effects.
    private const float Emphasis = 0.2f;

    /// <summary>The living player. Off the boards it is missing or destroyed; <see cref="Current"/> allows for that.</summary>
    public static AudioManager? instance;

    public IReadOnlyList<Sound2> sounds = [];

    public static AudioManager? Current => instance.Exists() ? instance : null;

    public void PlaySound(string name) => Find(name)?.Play();

    public void StopSound(string name) => Find(name)?.Stop();

    public void OnSceneLoaded(string name)
    {
        if (name == Scenes.Grid)
            Entity.Destroy();
    }

    protected override void OnCreate()
    {
        if (!this.KeepAlive(ref instance))
            return;
        float effects = Preferences.GetFloat("Conf_sound"), music = Preferences.GetFloat("Conf_music");
        foreach (var sound in sounds)
        {
            sound.volume2 = sound.name2 switch
            {
                SoundNames.Chill or SoundNames.MusicaLevel => music,
                SoundNames.SonidoCompleted or SoundNames.SonidoFuente => effects + Emphasis,
                _ => effects,
            };
        }
    }

    protected override void OnFirstFrame()
    {
        // The sound objects are children, so that all of them end with the player.
        for (int i = 0; i < sounds.Count; i++)
            sounds[i].SetSource(new Entity($"Sound_{i}_{sounds[i].name2}", Entity).Add(new SoundSource()));
        if (Preferences.GetInt("Soundlevel", 1) == 1)
            PlaySound(SoundNames.Chill);
    }

    private Sound2? Find(string name)
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            if (sounds[i].name2 == name)
                return sounds[i];
        }

        return null;
    }
}
