namespace Acequia.Content;

/// <summary>
/// The editor's line of help. It explains the control under the pointer, and for a while says what was just done.
/// </summary>
public sealed class Hints : Component, IPerFrame
{
    private const float NewsSeconds = 4;
    private const int LineLength = 84;
    private const string Idle =
        "Click a picture to make a piece, then drag it from NEW to its place.\nPoint at any button to learn what it does.";

    private readonly List<(Control Control, string Text)> all = [];
    private string? news;
    private Label line = null!;

    /// <summary>Breaks a text into lines of at most some characters.</summary>
    public static string Wrap(string text, int length)
    {
        int cut = text.Length > length ? text.LastIndexOf(' ', length) : -1;
        return cut < 0 ? text : $"{text[..cut]}\n{Wrap(text[(cut + 1)..], length)}";
    }

    public void ShowOn(Entity plaque, float width) =>
        line = plaque.Add(this).Entity.Text("", Spot.Centre(), 14, Theme.Cream, width);

    public void Explain(Control control, string text) => all.Add((control, Wrap(text, LineLength)));

    public void Tell(string text)
    {
        news = Wrap(text, LineLength);
        CancelDelayedCalls();
        After(NewsSeconds, () => news = null);
    }

    public void OnFrame()
    {
        // News is about the last click only: a save that fails must not seem to be the one before it.
        if (Input.PrimaryAnywhere.Pressed)
            news = null;
        line.Colour = news is null ? Theme.Cream : Theme.Gold;
        line.Text = news ?? all.Find(static hint => hint.Control.IsHovered).Text ?? Idle;
    }
}
