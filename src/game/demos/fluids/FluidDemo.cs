namespace Acequia.Game;

/// <summary>One frame's touch on a demo's surface.</summary>
/// <param name="At">In cells.</param>
/// <param name="Movement">The pointer's movement axes.</param>
/// <param name="First">The first button is held.</param>
/// <param name="Second">The second button is held.</param>
public readonly record struct Poke(Vector2 At, Vector2 Movement = default, bool First = true, bool Second = false)
{
    public int X => (int)At.X;
    public int Y => (int)At.Y;
}

/// <summary>
/// A solver on show: it takes its grid from its object's texture, answers the pointer and draws a pixel a cell.
/// </summary>
public abstract class FluidDemo : Component, IPerFrame
{
    private const float PointerReach = 100;

    /// <summary>Plays with the demo, by the number of its frame, until the pointer first does.</summary>
    public Func<int, Poke?>? idleHand;

    private int idleFrames;

    public Texture Picture { get; private set; } = null!;

    protected int width => Picture.Width;
    protected int height => Picture.Height;

    public void OnFrame()
    {
        Step();
        Draw(Picture.Pixels);
        Picture.Apply();
    }

    protected sealed override void OnFirstFrame()
    {
        var material = Entity.Require<MeshRenderer>().OwnMaterial;
        material.Texture = Picture = material.Texture!.Copy();
        SetUp();
    }

    protected abstract void SetUp();

    protected abstract void Step();

    protected abstract void Draw(Colour[] pixels);

    /// <summary>The touch of this frame, if it falls on the grid at or beyond a first row and column.</summary>
    protected Poke? UserInput(int first = 0) =>
        (Pointed() ?? idleHand?.Invoke(idleFrames++)) is { } poke
        && poke.X >= first && poke.Y >= first && poke.X < width && poke.Y < height ? poke : null;

    /// <summary>Flow as a colour: mid red and mid green at rest.</summary>
    protected static Colour OfVelocity(float u, float v, float gain) => new(gain * u + 0.5f, gain * v + 0.5f, 1);

    protected void DrawTracer(float x, float y)
    {
        if ((uint)(int)x < width && (uint)(int)y < height)
            Picture[(int)x, (int)y] = Colour.White;
    }

    private Poke? Pointed()
    {
        if (!(Input.Primary.Held || Input.Secondary.Held) || World.CastPointer(PointerReach) is not { } hit)
            return null;
        idleHand = null;
        var cell = new Vector2(hit.Point.X, hit.Point.Z) * (width / Entity.LocalScale.X);
        return new Poke(cell, Input.PointerAxes, Input.Primary.Held, Input.Secondary.Held);
    }
}
