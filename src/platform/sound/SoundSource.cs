namespace Acequia.Platform;

/// <summary>Plays one clip. Whether it is playing follows the game's clock, with or without a sound device.</summary>
public sealed class SoundSource : Component
{
    private double endsAt;

    public SoundClip? Clip { get; set; }
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }
    public bool IsPlaying => World.Time < endsAt;

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            World.Host.Sound?.SetVolume(this);
        }
    } = 1;

    public void Play()
    {
        if (Clip is null || !IsRunning)
            return;
        endsAt = Loops ? double.PositiveInfinity : World.Time + Clip.Seconds / Pitch;
        World.Host.Sound?.Play(this);
    }

    public void Stop()
    {
        endsAt = 0;
        World.Host.Sound?.Stop(this);
    }

    protected override void OnDisable() => Stop();
}
