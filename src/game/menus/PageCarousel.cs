namespace Acequia.Game;

/// <summary>A strip of pages that follows a drag, and slides one page along on a flick or an arrow button.</summary>
public abstract class PageCarousel(int pages, float flickStrength, float arrivalDistance) : Component, IPerFrame
{
    /// <summary>How far the strip moves for one widget unit of drag.</summary>
    public const float DragGain = World.FrameTime * 0.2f * 0.4f;

    private const float FlickGain = World.FrameTime * 0.35f;

    /// <summary>The strip, and its first two pages.</summary>
    public Entity paneles = null!, panel1 = null!, panel2 = null!;

    public float smoothSpeed;
    public bool handleSwipes = true, handleFlicks = true;
    public float requiredForceForFlick = flickStrength, maxForce = 15;
    public FlickType flickType;

    private float distPaneles;
    private Vector3 posicionFinal;
    private Vector2 startpos, oldpos;
    private double startTime;

    // An arrow's move is under way; the touch moved in its latest step; the strip is easing towards its page.
    private bool botonPress, SW, sliding;

    /// <summary>The current page, from 1.</summary>
    protected abstract int Page { get; set; }

    // In widget units, so that a gesture means the same in any window.
    private static Vector2 Touch => Input.Pointer / World.Screen.WidgetScale;

    /// <summary>Turns to the next page.</summary>
    public void MoverIzquierda() => TurnTo(Page + 1);

    /// <summary>Turns to the previous page.</summary>
    public void MoverDerecha() => TurnTo(Page - 1);

    public void botonFlechaDerecha() => PressArrow(1);

    public void botonFlechaIzquierda() => PressArrow(-1);

    public void InicioPaneles()
    {
        TurnTo(Page);
        paneles.LocalPosition = posicionFinal;
    }

    public void OnFrame()
    {
        if (!botonPress)
            HandleMobileSwipe();
        if (sliding)
            HandleButton();
    }

    protected override void OnFirstFrame()
    {
        distPaneles = panel2.LocalPosition.X - panel1.LocalPosition.X;
        InicioPaneles();
    }

    private void TurnTo(int page)
    {
        Page = Math.Clamp(page, 1, pages);
        posicionFinal = paneles.LocalPosition with { X = -(Page - 1) * distPaneles };
        sliding = true;
    }

    private void PressArrow(int step)
    {
        if (botonPress)
            return;
        botonPress = true;
        TurnTo(Page + step);
    }

    // The arrows and touches are heard again once the strip is near its page; it still slides the rest of the way.
    private void HandleButton()
    {
        paneles.LocalPosition = Vector3.Lerp(paneles.LocalPosition, posicionFinal, Motion.Share(smoothSpeed));
        if (MathF.Abs(posicionFinal.X - paneles.LocalPosition.X) < arrivalDistance)
            botonPress = false;
    }

    private void HandleMobileSwipe()
    {
        switch (Input.TouchAnywhere)
        {
            case TouchPhase.Began:
                (startTime, startpos, oldpos, SW) = (World.Time, Touch, Touch, false);
                break;
            case TouchPhase.Moved:
                (SW, sliding) = (true, false);
                float travel = MathF.Sign(Touch.X - oldpos.X) * Vector2.Distance(oldpos, Touch);
                if (handleSwipes)
                    paneles.LocalPosition += Vector3.UnitX * travel * DragGain;
                oldpos = Touch;
                break;
            case TouchPhase.Stationary:
                SW = false;
                break;
            case TouchPhase.Ended when SW && handleFlicks:
                Release();
                break;
        }
    }

    private void Release()
    {
        float strength = MathF.Min(Vector2.Distance(startpos, Touch) * FlickGain / (float)(World.Time - startTime), maxForce);
        bool flicked = strength > requiredForceForFlick && flickType == FlickType.MoveOne;
        TurnTo(!flicked ? Page : Touch.X < startpos.X ? Page + 1 : Page - 1);
    }
}
