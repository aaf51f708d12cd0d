namespace Acequia.Game;

/// <summary>
/// A piece in hand. From the moment it is taken the pointer sees past it and it feeds nothing. A mover keeps one hand
/// and takes piece after piece in it, so that a move makes no garbage.
/// </summary>
public sealed class CarriedPiece
{
    /// <summary>How far above its surface a piece is carried.</summary>
    public const float Lift = 35;

    public Entity Body { get; private set; } = null!;
    public Entity Root { get; private set; } = null!;

    /// <summary>Its water spheres are on.</summary>
    public bool IsFeeding { get; private set; }

    /// <summary>Takes the piece that a press at a pixel takes: a movable one with nothing on top. Null when there is none.</summary>
    public CarriedPiece? TakeAt(Vector2 pixel, MoverProbes probes) => probes.PickableAt(pixel) is { } body ? Take(body) : null;

    /// <param name="body">The piece's clickable object, a child of its root.</param>
    public CarriedPiece Take(Entity body)
    {
        Body = body;
        Root = body.Parent!;
        body.Layer = Layers.CarriedBody;
        SetFeeding(false);
        return this;
    }

    /// <summary>Makes the body solid to the pointer and to spring plates again.</summary>
    public void LetGo() => Body.Layer = Layers.Bloque;

    public void SetFeeding(bool on)
    {
        IsFeeding = on;
        Root.Layer = on ? Layers.Bloque : Layers.CarriedRoot;
        for (int i = 0; i < Root.Children.Count; i++)
            Root.Children[i].Find("esferas")?.Active = on;
    }

    /// <summary>One step of an easing; returns the distance that is left.</summary>
    public float Glide(Vector3 target, float rate)
    {
        Root.GlideTo(target, rate);
        return Vector3.Distance(Root.Position, target);
    }

    /// <summary>Switches the water back on with the sound of stone on stone, once.</summary>
    internal void TouchDown()
    {
        if (IsFeeding)
            return;
        SetFeeding(true);
        AudioManager.Current?.PlaySound(SoundNames.SoundBlock);
    }
}
