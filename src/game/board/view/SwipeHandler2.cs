namespace Acequia.Game;

public enum FlickType
{
    Inertia,

    /// <summary>A flick moves on by one quarter turn or one page.</summary>
    MoveOne,
}

/// <summary>Turns the view by dragging beside the pieces: freely, then on to the next quarter after a flick, or back.</summary>
public class SwipeHandler2 : Component, IPerFrame
{
    private const float DragGain = 0.08f, FlickGain = 0.35f;

    /// <summary>The view has been turned by a swipe on this board.</summary>
    public static bool girado;

    /// <summary>The pivot that the camera hangs from.</summary>
    public required Entity EsferaCamera;

    public float smoothSpeed, multiplicador;
    public bool handleSwipes = true, handleFlicks = true, permitirClick = true;
    public float requiredForceForFlick = 7, maxForce = 15;
    public FlickType flickType;

    private float yaw, rotationFinal;
    private Vector2 startpos;
    private double startTime;

    /// <summary>The touch now down, or the last one, began on the touch area.</summary>
    private bool areaCorrecta;

    /// <summary>A touch that began on the touch area is down, and has not ended in a swipe.</summary>
    private bool hayClick;

    /// <summary>That touch has moved since it began, or was still moving when it ended; the view then eases.</summary>
    private bool SW;

    public bool isSwiping1 => SW || (handleFlicks && yaw != rotationFinal);

    /// <summary>The view is left alone while the player has a piece in hand.</summary>
    protected virtual bool IsIdle =>
        MoveBloque.modoSolucion == SolutionMode.Play && (MoveBloque.MoviendoBloque || MoveBloque.isMouseDragging);

    public void GirarDerecha() => Turn(+90);

    public void GirarIzquierda() => Turn(-90);

    public void OnFrame()
    {
        if (IsIdle)
            return;
        if (permitirClick)
            FollowTouch();

        // A drag that came to rest before it was let go leaves the view where it is.
        if (SW && !hayClick)
            SetYaw(Rotations.EaseTowards(yaw, rotationFinal, smoothSpeed));
    }

    protected virtual bool MayFlick(Vector2 start, Vector2 travel) => true;

    protected virtual void OnTurned() => girado = true;

    private void FollowTouch()
    {
        var touch = Input.Touch;
        if (touch == TouchPhase.Began)
        {
            areaCorrecta = World.Stage.Camera is { } camera
                && Physics.Cast(camera.RayThrough(Input.Pointer), LayerMask.Of(Layers.Entrada)) is not null;
            if (areaCorrecta)
                (hayClick, SW, startTime, startpos) = (true, false, World.Time, Input.Pointer);
            return;
        }

        if (!areaCorrecta)
            return;
        switch (touch)
        {
            case TouchPhase.Moved:
                SW = true;
                if (handleSwipes && Input.PointerDelta.X != 0)
                    SetYaw(yaw + DragGain * multiplicador * Signed(Input.PointerDelta) * World.FrameTime);
                break;
            case TouchPhase.Stationary:
                SW = false;
                break;

            // A release over a widget ends the touch too.
            case TouchPhase.Ended or TouchPhase.None when hayClick && SW && handleFlicks:
                hayClick = false;
                Flick(Input.Pointer - startpos);
                break;
        }
    }

    /// <summary>A stroke's length, negative to the left, in units that do not depend on the window's size.</summary>
    private static float Signed(Vector2 stroke) => MathF.CopySign(stroke.Length(), stroke.X) / World.Screen.WidgetScale;

    private void Flick(Vector2 travel)
    {
        float length = FlickGain * Signed(travel) * World.FrameTime;
        float force = MathF.Min(MathF.Abs(length) / (float)(World.Time - startTime), maxForce);
        if (force > requiredForceForFlick && flickType == FlickType.MoveOne && MayFlick(startpos, travel))
            Turn(MathF.CopySign(90, length));
    }

    private void Turn(float degrees)
    {
        rotationFinal += degrees;
        OnTurned();
    }

    private void SetYaw(float degrees) => EsferaCamera.Rotation = Rotations.FromYaw(yaw = degrees);
}
