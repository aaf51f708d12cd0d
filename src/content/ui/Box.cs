namespace Acequia.Content;

/// <summary>
/// A card over a dimmed screen that eases in and out. The rules show and hide <see cref="Switch"/>, which is empty:
/// the card follows it, and so can still be seen leaving once the switch is off.
/// </summary>
public sealed class Box : Component, IPerFrame
{
    public static readonly Vector2 ButtonSize = new(204, 64);

    private const float SecondsIn = 0.3f, SecondsOut = 0.16f;

    private readonly Widget view;
    private readonly Theme theme;
    private Widget[] blockers = [];
    private float shown;
    private bool open;

    /// <param name="emblem">Shown in a medallion on the card's top edge.</param>
    public Box(Entity parent, string name, Vector2 size, Theme theme, Picture emblem, Colour emblemColour, string title)
    {
        this.theme = theme;
        var holder = Widgets.Layer(parent, name + "Holder");
        Switch = new Entity(name, holder).Hidden();
        Animator = Switch.Add(new Animator());
        view = Widgets.Layer(holder, "View").Require<Widget>().Hidden();
        view.Entity.Ground(null, Colour.Hex(0x1B2A78, 0.3f)).BlocksPointer = true;
        Card = view.Entity.Card("Card", Spot.Centre(0, -16), size, theme);
        Title = Card.Masthead(emblem, emblemColour, title, theme);
        holder.Add(this);
    }

    public Entity Switch { get; }

    /// <summary>Its flag <see cref="BoardControls.BoxOff"/> sends the card away while the switch stays on.</summary>
    public Animator Animator { get; }

    public Entity Card { get; }
    public Label Title { get; }

    /// <summary>Adds the lines under the title.</summary>
    public Label Say(string text) => Card.Text(text, Spot.Top(0, 150), 21, theme.SoftInk, Card.Require<Widget>().Size.X - 56);

    /// <summary>Adds a button to the row at the foot: in column -1 on the left, 0 in the middle or 1 on the right.</summary>
    public ButtonLook Offer(string name, string caption, int column, ButtonStyle style, Action clicked, Picture? icon = null) =>
        Card.TextButton(name, caption, Spot.Bottom(column * (ButtonSize.X / 2 + 10), 66), ButtonSize, style, clicked, icon);

    public void OnFrame()
    {
        if (open != (Switch.Active && !Animator.GetBool(BoardControls.BoxOff)))
        {
            // A card on its way out takes no presses, or a double click would confirm twice.
            open = !open;
            foreach (var blocker in blockers)
                blocker.BlocksPointer = open;
        }

        shown = Motion.Towards(shown, open ? 1 : 0, World.FrameTime / (open ? SecondsIn : SecondsOut));
        view.Entity.Active = shown > 0;
        view.Opacity = Ease.Out(shown);
        Card.LocalScale = new Vector3(float.Lerp(0.8f, 1, open ? Ease.Overshoot(shown) : Ease.Out(shown)) * Adaptive.Zoom);
    }

    protected override void OnCreate() =>
        blockers = [.. view.Entity.Tree().Select(part => part.Get<Widget>()).OfType<Widget>().Where(part => part.BlocksPointer)];
}
