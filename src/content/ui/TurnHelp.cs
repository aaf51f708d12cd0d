namespace Acequia.Content;

/// <summary>The hint, at the foot of a first board, that a swipe turns it.</summary>
public static class TurnHelp
{
    public static Entity Build(Entity parent)
    {
        var help = parent.Plaque("helpRotate", default, new(360, 64)).Hidden();
        help.Add(new Adaptive(Spot.Bottom(0, 50), Spot.Bottom(0, 260), 1.5f));
        help.Text("Swipe beside the board\nto turn it", Spot.Centre(56), 19, Theme.Cream, 224);

        var gesture = help.Group("Rotation", Spot.Left(68));
        gesture.Image(Icons.Icon(Icons.Line("M3,24H45M8,19L3,24L8,29M40,19L45,24L40,29", 1.6f)), Spot.Centre(0, 14), new(84), Theme.Gold);
        var hand = gesture.Icon(Icons.Hand, default, 46);
        var sweep = new Clip(2.2f, t => Spot.Centre(4 - 24 * MathF.Cos(MathF.Tau * t), -4).Place(hand)) { Loops = true };
        gesture.Add(new Animator()).Play(sweep);

        var fade = new Clip(0.6f, t => help.Require<Widget>().Opacity = 1 - Ease.InOut(t)) { Ended = () => help.Active = false };
        help.Add(new HelpRotate { fadeOut = help.Add(new Animator { Enabled = false }).Play(fade), Rotation = gesture });
        return help;
    }
}
