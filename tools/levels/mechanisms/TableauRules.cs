namespace Acequia.Tools;

/// <summary>
/// The rules of a <see cref="Tableau"/>: nothing is driven, and a wheel or hole that has been given a colour is a goal.
/// </summary>
/// <param name="onlyColour">When not 0, goals of other colours do not count.</param>
public class TableauRules(int onlyColour = 0) : OverhangRules
{
    public override bool IsGoal(Piece piece) =>
        (piece.IsGoal || (piece.Colour > 0 && piece.Fitting is { WantsWater: true }))
            && (onlyColour == 0 || piece.Colour == onlyColour);

    public override bool Takes(Piece piece, Openings node, int colour, bool falling) =>
        base.Takes(piece, node, colour, falling)
            && (piece.Colour == 0 || piece.Works()?.Face is not { } face || face.Side == node);
}
