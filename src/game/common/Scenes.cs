/*
 * Holds scene names as constants, which lets Pack both store them in its table and use them as
 * switch patterns when it works out a board's size.
 */
namespace Acequia.Game;

/// <summary>The names of the scenes that the game moves between.</summary>
public static class Scenes
{
    public const string Title = "Portada";
    public const string Packs = "SelLevel0";
    public const string Grid = "SelLevel1";
    public const string Options = "Settings";
    public const string Board = "Levely5";
    public const string BoardBasic = "Levely5_basic";
    /// <summary>
    /// Pack.BoardSize gives 6 for this name and 7 for the next; a pack with any other scene gets 5.
    /// </summary>
    public const string Board6x6 = "Levely5_6x6";
    public const string Board7x7 = "Levely5_7x7";
    public const string Design = "Levelz5";
    public const string DesignRoutes = "Levely5z";
    public const string SimpleDesign = "LevelDesign";
}
