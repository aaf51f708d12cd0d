/*
 * Lists the game's clips as data: a name, a length, whether it loops, a peak, and the method that
 * fills a Mixdown with notes. Once and Loop both go through Clip, which hands SoundClip a function
 * rather than finished samples; when called, it makes a mix, has the effect or tune play into it,
 * and finishes it at the peak. Static fields are set from top to bottom, so All has to stay below
 * the clips or it would collect nulls.
 */
namespace Acequia.Content;

/// <summary>
/// Every sound of the game. The peaks are the mix: at the default volumes all of a board's sounds together stay under full scale.
/// </summary>
public static class Sounds
{
    public static readonly SoundClip Click = Once(nameof(Click), 0.15f, peak: 0.32f, SoundEffects.Tap);
    public static readonly SoundClip SoundBlock = Once(nameof(SoundBlock), 0.45f, peak: 0.44f, SoundEffects.StoneLanding);
    public static readonly SoundClip SonidoResorte = Once(nameof(SonidoResorte), 0.9f, peak: 0.26f, SoundEffects.PlateSinking);
    public static readonly SoundClip Piedra = Once(nameof(Piedra), 2, peak: 0.3f, SoundEffects.StoneGrinding);
    public static readonly SoundClip SonidoBuy = Once(nameof(SonidoBuy), 1.5f, peak: 0.28f, SoundEffects.Chime);
    public static readonly SoundClip SonidoCompleted = Once(nameof(SonidoCompleted), 4, peak: 0.47f, SoundEffects.Flourish);
    public static readonly SoundClip SonidoFuente = Loop(nameof(SonidoFuente), 12, peak: 0.18f, Ambience.Fountain);
    public static readonly SoundClip Chill = Loop(nameof(Chill), 41, peak: 0.14f, Ambience.Garden);
    /// <summary>
    /// Taken from the score, so the loop keeps step when bars are added: 5 strains of 8 bars of 6
    /// quavers at 0.42 s make 100.8 s.
    /// </summary>
    public static readonly SoundClip MusicaLevel = Loop(nameof(MusicaLevel), Tunes.Board.Seconds, peak: 0.5f, Tunes.Board.Play);
    public static readonly SoundClip Musica = Loop(nameof(Musica), Tunes.Menu.Seconds, peak: 0.5f, Tunes.Menu.Play);

    /// <summary>Every one of them, those of the menus first.</summary>
    public static readonly IReadOnlyList<SoundClip> All =
        [Click, Chill, Musica, MusicaLevel, SonidoFuente, SoundBlock, SonidoResorte, Piedra, SonidoBuy, SonidoCompleted];

    private static SoundClip Once(string name, float seconds, float peak, Action<Mixdown> play) =>
        Clip(name, seconds, loops: false, peak, play);

    private static SoundClip Loop(string name, float seconds, float peak, Action<Mixdown> play) =>
        Clip(name, seconds, loops: true, peak, play);

    /// <summary>
    /// The same seconds go to the clip and to its mix, so the two agree on the length.
    /// </summary>
    private static SoundClip Clip(string name, float seconds, bool loops, float peak, Action<Mixdown> play) =>
        new(name, seconds, () =>
        {
            var mix = new Mixdown(seconds, loops);
            play(mix);
            return mix.Finish(peak);
        });
}
