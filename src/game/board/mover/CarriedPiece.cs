namespace Acequia.Game;

/// <summary>A piece in hand. From the moment it is taken the pointer sees past it and it feeds nothing.</summary>
public sealed class CarriedPiece
{
    /// <summary>How far above its surface a piece is carried.</summary>
    public const float Lift = 35;

    /// <param name="body">The piece's clickable object, a child of its root.</param>
    public CarriedPiece(Entity body)
    {
        Body = body;
        Root = body.Parent!;
        body.Layer = Layers.CarriedBody;
        SetFeeding(false);
    }

    public Entity Body { get; }
    public Entity Root { get; }

    /// <summary>Its water spheres are on.</summary>
    public bool IsFeeding { get; private set; }

    /// <summary>The piece that a press at a pixel takes: a movable one with nothing on top.</summary>
    public static CarriedPiece? Pick(Vector2 pixel, MoverProbes probes) =>
        probes.PickableAt(pixel) is { } body ? new CarriedPiece(body) : null;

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
