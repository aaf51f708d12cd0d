/*
 * Assembles a playable board by creating its entities in code and wiring them through their
 * fields. Build makes the sound player, referee, HUD, mover and floor first, then hands what the
 * loader needs to it, and finally passes the linked parts to BoardHud. One size runs through the
 * mover, floor and view, so their limits and centre agree.
 */
namespace Acequia.Content;

/// <summary>The scene in which one level is played.</summary>
public static class BoardScene
{
    public static void Build(int size)
    {
        // First frames follow this order. The loader is last, because it switches off some of what the others switch on.
        AddAudio();
        var referee = new Entity("Referee").Add(new ControladorJuego());
        var hud = new Entity("HudController").Add(new UIManagerScript());
        // The mover's landing limits are the centres of the first and last cells for this size,
        // with wider limits one cell width beyond.
        var mover = hud.ObjetoMoveBloque = MoverRig.Build(size);
        var floor = Floor.Build(size);
        var loader = hud.loader = new Entity("Loader").Add(new SaveLoadManager
        {
            prefabPiezas = PieceTemplates.All,
            prefabBorde = Floor.EdgeTile,
            customPlane = floor.UnderFloor,
            referee = referee,
        });

        referee.objComplete1 = CompletionEffect.Template;
        // Reading Sun here also builds the swipe pivot, camera and framing, so dropping the light
        // would drop the view too.
        hud.lighting = new BoardLighting
        {
            fondo = [.. Enumerable.Range(1, Backdrops.Count).Select(AddBackdrop)],
            light = BoardView.Build(size).Sun,
            cuadrado = floor.NightLooks,
            material2 = Backdrops.NightSky,
            aguas = [.. new[] { WaterColour.Z, WaterColour.Ro }.Select(water => (water, WaterLook.Of[water].All))],
        };
        BoardHud.Build(loader, hud, referee, mover);
    }

    /// <summary>The board's audio player with its table of sounds.</summary>
    public static void AddAudio() => new Entity("AudioManager").Add(new AudioManager
    {
        sounds =
        [
            new(SoundNames.Click, Sounds.Click),
            new(SoundNames.Chill, Sounds.Chill, loop2: true),
            new(SoundNames.MusicaLevel, Sounds.MusicaLevel, loop2: true),
            new(SoundNames.SonidoFuente, Sounds.SonidoFuente, loop2: true),
            new(SoundNames.SonidoResorte, Sounds.SonidoResorte),
            new(SoundNames.SonidoCompleted, Sounds.SonidoCompleted),
            new(SoundNames.SoundBlock, Sounds.SoundBlock),
            new(SoundNames.Piedra, Sounds.Piedra),
            new(SoundNames.SonidoBuy, Sounds.SonidoBuy),
        ],
    });

    /// <summary>
    /// Numbers start at 1, so a count of 3 gives fondo1 to fondo3, each created switched off.
    /// </summary>
    private static Backdrop AddBackdrop(int number) =>
        new Entity($"fondo{number}") { Active = false }.Add(Backdrops.Create(number));
}
