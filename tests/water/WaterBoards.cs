namespace Acequia.Tests;

/// <summary>What the water tests build their boards from, and what they ask of them.</summary>
public static class WaterBoards
{
    /// <summary>A pool cell, from its four wall codes and whatever fountain and spout codes follow them.</summary>
    public static TestBoard Pool(
        this TestBoard board, int x, int y, int z, string codes, string segments = "", WaterColour water = WaterColour.Azul) =>
        board.Put($"CuFuenteEB5Col{(int)water}", x, y, z, $"Hsr{codes.PadRight(6, '0')}ersh0000eh{segments}");

    /// <summary>Adds a goal that no water reaches, so that the level goes on, and runs the board until it is at rest.</summary>
    public static HeadlessGame Settled(this TestBoard board)
    {
        var game = board.Fixed("CubaFuente_1_Ro", 7, 1, 3).Open();
        game.Settle();
        return game;
    }

    public static InletSearch Claim(this Entity piece) => piece.Parts<InletSearch>().Single();

    public static FuenteTest1 Inlet(this Entity piece, Side node) =>
        piece.Parts<FuenteTest1>().Single(inlet => inlet.origen == node);

    public static bool IsWet(this HeadlessGame game, int x, int y, int z) => game.PieceAt(x, y, z)!.Claim().IsClaimed;

    public static bool Shows(this Entity piece, string name) => piece.Tree().Any(part => part.IsLive && part.NameHas(name));
}
