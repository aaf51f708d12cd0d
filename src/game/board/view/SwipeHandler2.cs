namespace Acequia.Game;

/// <summary>Turns the view by dragging beside the board.</summary>
public class SwipeHandler2 : Component
{
    public static bool girado;
}
