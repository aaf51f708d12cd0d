namespace Acequia.Desktop;

/// <summary>Adds the playing sources together. The game calls it on its own thread and the sound device on another.</summary>
public sealed class Mixer : ISoundDevice
{
    // Every change of volume, and every stop, is spread over about 10 ms, so that it does not click.
    private const float GainStep = 100f / SoundClip.SampleRate;

    // Louder samples than this are squeezed into the room that is left under full scale.
    private const float Knee = 0.8f;

    // Clips longer than this are made one after another, as each needs several times its own size while it is made.
    // Shorter ones are made at once, lest a click wait behind a whole tune.
    private const float LongSeconds = 5;

    // Voices that have died away wait here for the next sound, so that playing one makes no garbage.
    private readonly List<Voice> voices = [], spareVoices = [];
    private readonly Lock gate = new();
    // Clips made one after another, how many of them are still to come, and whether any was made since the last
    // compacting collection, which only their making reads, one clip at a time.
    private Task clipsMade = Task.CompletedTask;
    private int clipsWaiting;
    private bool leavesGarbage;
    private bool isOff;

    /// <summary>For when nothing will ever listen: no clip is made or kept from now on.</summary>
    public void SwitchOff()
    {
        isOff = true;
        lock (gate)
            voices.Clear();
    }

    /// <summary>
    /// Makes the clips that are not made yet one after another on another thread, so that none is waited for, nor made
    /// beside all else that a new scene asks of the machine, when it is first heard.
    /// </summary>
    public void MakeAhead(IEnumerable<SoundClip> clips)
    {
        lock (gate)
        {
            if (isOff)
                return;
            foreach (var clip in clips)
            {
                if (!clip.IsReady)
                    MakeAfterOthers(clip);
            }
        }
    }

    public void Play(SoundSource source)
    {
        Stop(source);
        if (isOff || source.Clip is not { } clip)
            return;
        lock (gate)
        {
            var voice = spareVoices.Count > 0 ? spareVoices[^1] : new Voice();
            if (spareVoices.Count > 0)
                spareVoices.RemoveAt(spareVoices.Count - 1);
            voice.Start(clip, source.Pitch, source.Loops);
            (voice.Source, voice.Volume, voice.Gain) = (source, source.Volume, source.Volume);
            voices.Add(voice);
        }
    }

    public void SetVolume(SoundSource source)
    {
        lock (gate)
            VoiceOf(source)?.Volume = source.Volume;
    }

    public void Stop(SoundSource source)
    {
        lock (gate)
        {
            if (VoiceOf(source) is { } voice)
                (voice.Source, voice.Volume) = (null, 0);
        }
    }

    /// <summary>
    /// Fills a buffer with the next interleaved stereo samples. A clip that is still being made starts when it is ready.
    /// </summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].AddTo(output, this))
                    continue;
                spareVoices.Add(voices[i]);
                voices.RemoveAt(i);
            }
        }

        foreach (ref float sample in output)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var over)
                sample = MathF.CopySign(Knee + over / (1 + over / (1 - Knee)), sample);
        }
    }

    /// <summary>
    /// Making a long clip leaves several times its size in large arrays, which the collector would otherwise keep as
    /// holes in its heap through all the play that follows. After each, a collection beside the game's own work frees
    /// that room for the next; once the last clip waiting is made, the heap is compacted and what it no longer needs
    /// given back.
    /// </summary>
    private Task MakeAfterOthers(SoundClip clip)
    {
        Interlocked.Increment(ref clipsWaiting);
        return clipsMade = clipsMade.ContinueWith(
            previous =>
            {
                bool makes = !clip.IsReady;
                try
                {
                    _ = clip.Samples;
                }
                finally
                {
                    leavesGarbage |= makes;
                    if (Interlocked.Decrement(ref clipsWaiting) == 0 && leavesGarbage)
                    {
                        leavesGarbage = false;
                        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    }
                    else if (makes && clip.Seconds > LongSeconds)
                    {
                        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                    }
                }
            },
            TaskScheduler.Default);
    }

    private Voice? VoiceOf(SoundSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
                return voice;
        }

        return null;
    }

    private sealed class Voice
    {
        private SoundClip clip = null!;
        private float pitch;
        private bool loops;
        private double position;
        private Task? making;

        /// <summary>Null once it has been stopped and is only dying away.</summary>
        public SoundSource? Source { get; set; }

        public float Volume { get; set; }
        public float Gain { get; set; }

        /// <summary>Plays a clip from its start.</summary>
        public void Start(SoundClip clip, float pitch, bool loops) =>
            (this.clip, this.pitch, this.loops, position, making) = (clip, pitch, loops, 0, null);

        /// <summary>Returns whether there is more to come.</summary>
        public bool AddTo(Span<float> output, Mixer mixer)
        {
            if (!clip.IsReady)
            {
                var wanted = clip;
                making ??= wanted.Seconds > LongSeconds ? mixer.MakeAfterOthers(wanted) : Task.Run(() => { _ = wanted.Samples; });
                return Source is not null;
            }

            short[] samples = clip.Samples;
            int length = samples.Length / 2;
            const float scale = 1 / SoundClip.FullScale;
            for (int i = 0; i < output.Length && position < length; i += 2)
            {
                int at = (int)position, next = at + 1 < length ? at + 1 : loops ? 0 : at;
                float share = (float)(position - at);
                Gain += Math.Clamp(Volume - Gain, -GainStep, GainStep);
                output[i] += float.Lerp(samples[2 * at], samples[2 * next], share) * (Gain * scale);
                output[i + 1] += float.Lerp(samples[2 * at + 1], samples[2 * next + 1], share) * (Gain * scale);
                position += pitch;
                if (loops && position >= length)
                    position %= length;
            }

            return position < length && (Source is not null || Gain > 0);
        }
    }
}
