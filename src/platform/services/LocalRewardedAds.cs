/*
 * Load checks its conditions at once and answers later with a one-use Video or an error text. The
 * videos share the service's AdChannel, which plays them and delays their events. Start must be
 * called before Load, but its answer need not have arrived.
 */
namespace Acequia.Platform;

/// <summary>Rewarded videos played by the host itself. No network is used and nobody pays or tracks anything.</summary>
public sealed class LocalRewardedAds : IRewardedAds
{
    private readonly AdChannel channel = new();
    private bool started;

    public void Start(Action<bool> done)
    {
        started = true;
        channel.Later(() => done(true));
    }

    // Every player gets the same video, so there is nothing to choose by audience or device.
    public void Configure(bool? childDirected, IReadOnlyList<string> testDevices) { }

    public void Load(string adUnitId, Action<IRewardedVideo?, string?> done)
    {
        string? error = !started ? "the service has not been started" : adUnitId.Length == 0 ? "no ad-unit id is set" : null;
        channel.Later(() => done(error is null ? new Video(channel) : null, error), AdChannel.LoadSeconds);
    }

    private sealed class Video(AdChannel channel) : IRewardedVideo
    {
        public event Action<VideoEvent, string>? Happened;

        public bool CanShow { get; private set; } = true;

        public void Show(Action<string, double> rewarded)
        {
            // The reward is given directly while Closed is queued behind it. A used video stops at
            // CanShow and does not reach the channel.
            bool playing = CanShow && channel.TryPlay(watched =>
            {
                if (watched)
                    rewarded("credit", 1);
                Report(VideoEvent.Closed);
            });
            if (playing)
            {
                Report(VideoEvent.Opened);
                Report(VideoEvent.Impression);
            }
            else
            {
                // CanShow still holds its value from before this call; clearing it any earlier
                // would report a missing player as a used video.
                Report(VideoEvent.FailedToOpen, CanShow ? AdChannel.NoPlayer : "the video has been used");
            }

            CanShow = false;
        }

        public void Destroy() => (CanShow, Happened) = (false, null);

        /// <summary>
        /// Happened is read when the event falls due, so Destroy also silences events already
        /// queued.
        /// </summary>
        private void Report(VideoEvent what, string error = "") => channel.Later(() => Happened?.Invoke(what, error));
    }
}
