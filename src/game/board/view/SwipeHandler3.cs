namespace Acequia.Game;

/// <summary>A swipe that also rests during solutions, and refuses flicks towards or away from the middle of the screen.</summary>
public sealed class SwipeHandler3 : SwipeHandler2
{
    /// <summary>While clear, no flick turns the view.</summary>
    public bool permitidoGiro1;

    protected override bool IsIdle => MoveBloque.MoviendoBloque || MoveBloque.isMouseDragging;

    protected override bool MayFlick(Vector2 start, Vector2 travel)
    {
        float slope = travel.X * travel.Y;
        bool refused = (Right: start.X > World.Screen.Width / 2f, Top: start.Y >= World.Screen.Height / 2f) switch
        {
            (Right: false, Top: true) => false,
            (Right: true, Top: false) => slope < 0,
            _ => slope > 0,
        };
        return permitidoGiro1 && !refused;
    }

    // The turn help listens to the plain swipe only.
    protected override void OnTurned() { }
}
