namespace Acequia.Content;

/// <summary>Does something costly when its object first shows, and again only when a value has changed.</summary>
public sealed class Watch<T>(Func<T> read, Action<T> changed) : Component, IPerFrame
{
    private T seen = default!;

    public void OnFrame()
    {
        if (!EqualityComparer<T>.Default.Equals(seen, read()))
            OnFirstFrame();
    }

    protected override void OnFirstFrame() => changed(seen = read());
}
