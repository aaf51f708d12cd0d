/*
 * Copies the stored volumes into the sliders on the first frame, and writes a slider back to the
 * preferences when its change handler runs. A reset passes through two boxes, one that asks and
 * one that reports. The screen's controls stay disabled from the opening of the first box until a
 * cancel or the closing of the second.
 */
namespace Acequia.Game;

/// <summary>The options screen's controller: the two volumes, the progress reset and the rating button.</summary>
public sealed class UIManagerOptScript : MenuController
{
    /// <summary>The music slider and the sound slider.</summary>
    public Slider volumen1 = null!, volumen2 = null!;

    /// <summary>The box that asks before a reset, and the one that reports it.</summary>
    public Entity cajaReset = null!, cajaProgress = null!;

    public Button resetButton = null!, rateButton = null!, backButton = null!;

    public void volumenMusicChanged() => Store(AudioManager0.MusicKey, volumen1);

    public void volumenSoundChanged() => Store(AudioManager0.SoundKey, volumen2);

    public void botonBackDown() => GoTo(Scenes.Title);

    public void botonResetDown()
    {
        Click();
        EnableControls(false);
        cajaReset.Active = true;
    }

    public void botonResetCancel()
    {
        Click();
        EnableControls(true);
        cajaReset.Active = false;
    }

    public void botonResetOk()
    {
        Click();
        foreach (var pack in Pack.All)
        {
            pack.ResetProgress();
            // With no level solved, the grid shows only level 1 as open, and that is on page 1.
            pack.StorePage(1);
        }

        cajaReset.Active = false;
        cajaProgress.Active = true;
    }

    public void botonProgressClose()
    {
        cajaProgress.Active = false;
        EnableControls(true);
    }

    public void botonRateDown()
    {
        Click();
        RatePrompt.Rate();
    }

    protected override void OnFirstFrame()
    {
        volumen1.Value = Preferences.GetFloat(AudioManager0.MusicKey);
        volumen2.Value = Preferences.GetFloat(AudioManager0.SoundKey);
    }

    private static void Store(string key, Slider slider)
    {
        Preferences.SetFloat(key, slider.Value);
        // The audio player checks this flag each frame and then rereads the stored volumes, so the
        // slider needs no reference to it.
        AudioManager0.changedVolume = true;
    }

    private void EnableControls(bool enabled) =>
        SetInteractable(enabled, resetButton, rateButton, backButton, volumen1, volumen2);
}
