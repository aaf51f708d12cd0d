/*
 * Keeps a flat list of the running widgets, parents before children, and uses it for both layout
 * and pointer routing. Invalidate marks the list stale; the next Layout collects it again from the
 * world's root objects and then arranges every frame. Dispatch finds the hovered widget through
 * At, which lays out first, and a control grabbed by a press goes on receiving the pointer until
 * the button is let go.
 */
namespace Acequia.Platform;

/// <summary>Lays out the running widgets and gives the pointer to the one on top.</summary>
public sealed class WidgetLayer
{
    private readonly List<Widget> widgets = [];
    /// <summary>
    /// The index in widgets of the nearest running widget above the one at the same index, or -1 if
    /// it is arranged against the whole screen.
    /// </summary>
    private readonly List<int> parents = [];
    private bool treeChanged;
    private Vector2 lastPointer;
    private Widget? under;
    private Control? held;

    /// <summary>Works out every widget's frame and returns the widgets from back to front.</summary>
    public IReadOnlyList<Widget> Layout()
    {
        if (treeChanged)
        {
            treeChanged = false;
            widgets.Clear();
            parents.Clear();
            Collect(World.Current.Objects.Roots, -1);
        }

        var screen = World.Current.Screen;
        var whole = new WidgetFrame(screen.Size / 2, screen.Size, new Vector2(screen.WidgetScale), 0, 1);
        for (int i = 0; i < widgets.Count; i++)
            widgets[i].Arrange(parents[i] < 0 ? whole : widgets[parents[i]].Frame);
        return widgets;
    }

    /// <summary>The widget that a press at a pixel would land on.</summary>
    public Widget? At(Vector2 pixel)
    {
        Layout();
        // Later widgets lie in front, so the search runs backwards and stops at the first hit.
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            if (widgets[i].BlocksPointer && widgets[i].Frame.Contains(pixel))
                return widgets[i];
        }

        return null;
    }

    internal void Invalidate() => treeChanged = true;

    /// <summary>Returns whether the pointer is on a widget.</summary>
    internal bool Dispatch(Vector2 pointer, ButtonState button)
    {
        // Without a move, a button change, a stale tree or a stopped widget, the last answer
        // stands and the layout is not run here.
        if (pointer != lastPointer || button.Pressed || button.Released || treeChanged || under is { IsRunning: false })
            Hover(At(lastPointer = pointer));
        if (button.Pressed && under is Control { Interactable: true } pressed)
            (held = pressed).Grab(pointer);
        if (held is { } control)
        {
            // Cleared before the call, so on the step of the release the control still gets one
            // last Follow, with Held false.
            held = button.Held ? control : null;
            control.Call(static (c, state) => ((Control)c).Follow(state.pointer, state.Held), (pointer, button.Held));
        }

        return under is not null;
    }

    private void Hover(Widget? widget)
    {
        (under as Control)?.IsHovered = false;
        under = widget;
        (under as Control)?.IsHovered = true;
    }

    private void Collect(IReadOnlyList<Entity> entities, int parent)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            if (!entities[i].IsLive)
                continue;
            // An entity without a running widget hands its parent's index on, so its children are
            // arranged in the nearest running widget above.
            int own = parent;
            if (entities[i].Get<Widget>() is { IsRunning: true } widget)
            {
                own = widgets.Count;
                widgets.Add(widget);
                parents.Add(parent);
            }

            Collect(entities[i].Children, own);
        }
    }
}
