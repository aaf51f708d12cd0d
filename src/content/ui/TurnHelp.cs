/*
 * Builds a hidden plaque in which a hand sweeps over arrows in a loop, and hands HelpRotate that
 * group and a fade whose animator starts disabled, so the fade waits to be enabled.
 */
namespace Acequia.Content;

/// <summary>The hint, on a first board, that a swipe turns it.</summary>
public static class TurnHelp
{
    private static readonly Picture Arrows = Icons.Icon(Icons.Line("M3,24H45M8,19L3,24L8,29M40,19L45,24L40,29", 1.6f));

    public static Entity Build(Entity parent, Spot spot)
    {
        var help = parent.Plaque("helpRotate", spot, new(160, 116)).Hidden();
        help.Text("Swipe to turn\nthe board", Spot.Bottom(0, 31), 18, Theme.Cream, 140);

        var gesture = help.Group("Rotation", Spot.Top(0, 36));
        gesture.Icon(Arrows, Spot.Centre(0, 14), 96, Theme.Gold);
        var hand = gesture.Icon(Icons.Hand, default, 42);
        // The cosine takes x from -24 to 32 at half time and back, so the loop repeats without a
        // jump.
        var sweep = new Clip(2.2f, t => Spot.Centre(4 - 28 * MathF.Cos(MathF.Tau * t), -2).Place(hand)) { Loops = true };
        gesture.Add(new Animator()).Play(sweep);

        var plaque = help.Require<Widget>();
        var fade = new Clip(0.6f, t => plaque.Opacity = 1 - Ease.InOut(t)) { Ended = () => help.Active = false };
        help.Add(new HelpRotate { fadeOut = help.Add(new Animator { Enabled = false }).Play(fade), Rotation = gesture });
        return help;
    }
}
