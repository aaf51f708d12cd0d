using static Acequia.Game.Side;

namespace Acequia.Game;

/// <summary>The two characters that say where a piece is lit: how many lights, then which sides.</summary>
public static class LightCode
{
    private static readonly Side[][] Pairs =
        [[West, North], [West, East], [West, South], [North, East], [North, South], [East, South]];

    public static Side[] Sides(string code) => code switch
    {
        ['1', >= '1' and <= '4' and var side, ..] => [(Side)(side - '0')],
        ['2', >= '1' and <= '6' and var pair, ..] => Pairs[pair - '1'],
        ['3', _, ..] => Game.Sides.Lateral,
        _ => [],
    };

    public static bool IsCentre(string code) => code is ['4', _, ..];

    public static bool IsBrightCentre(string code) => code is ['5', _, ..];
}
