namespace Acequia.Game;

/// <summary>Where a cascade puts its falling water for one drop: how far out, how high, and at what scale.</summary>
public readonly record struct FallPlacement(float Offset, float Y, Vector3 Scale)
{
    private static readonly SideRow[] SideRows =
    [
        new(1.714f, 0.48f, 0.405f, OnChannel: (-0.159f, 0.2f), Elsewhere: (-0.053f, 0.125f)),
        new(1.73f, 0.5f, 0.41f, OnChannel: (-0.33f, 0.32f), Elsewhere: (-0.279f, 0.285f)),
        new(1.699f, 0.5f, 0.4f, OnChannel: (-0.595f, 0.51f), Elsewhere: (-0.514f, 0.45f)),
        new(1.635f, 0.5f, 0.38f, OnChannel: (-0.446f, 0.4f), Elsewhere: (-0.397f, 0.369f)),
        new(1.7f, 0.5f, 0.4f, OnChannel: (-0.54f, 0.47f), Elsewhere: (-0.54f, 0.47f)),
    ];

    // A thin stream differs only over the two shortest drops.
    private static readonly SideRow[] ThinRows =
    [
        SideRows[0] with { OnChannel = (-0.25f, 0.2f), Elsewhere = (-0.116f, 0.1f) },
        SideRows[1] with { OnChannel = (-0.377f, 0.32f), Elsewhere = (-0.33f, 0.26f) },
        .. SideRows[2..],
    ];

    private static readonly FallPlacement[] BottomRows =
    [
        new(0, -0.37f, new(0.7f, 0.3f, 0.4f)),
        new(0, -0.4f, new(0.7f, 0.5f, 0.4f)),
        new(0, -0.4f, new(0.8f, 0.72f, 0.4f)),
        new(0, -0.4f, new(0.8f, 0.9f, 0.4f)),
    ];

    /// <summary>Out of a side, for a drop of 1 to 5.</summary>
    public static FallPlacement doAsignarValores(int height, bool onChannel, bool thin)
    {
        var row = (thin ? ThinRows : SideRows)[height - 1];
        var (y, tall) = onChannel ? row.OnChannel : row.Elsewhere;
        return new FallPlacement(row.Offset, y, new Vector3(row.Wide, tall, row.Deep));
    }

    /// <summary>Through the bottom, for a drop of 2 to 5.</summary>
    public static FallPlacement doAsignarValores6(int height) => BottomRows[height - 2];

    /// <summary>Out of a side of the cascades that have no table, for any drop.</summary>
    public static FallPlacement OfPlain(int height) =>
        new(3.13f, -0.57f - (height - 1), new Vector3(0.3f, 0.15f * (height - 1) + 0.07f, 0.2f));

    private readonly record struct SideRow(
        float Offset, float Wide, float Deep, (float Y, float Tall) OnChannel, (float Y, float Tall) Elsewhere);
}
