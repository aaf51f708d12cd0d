namespace Acequia.Tools;

/// <summary>What sets a mechanism off.</summary>
public enum Trigger
{
    /// <summary>A plate off the routes, which takes a piece of its own.</summary>
    Weight,

    /// <summary>A plate under a piece of a route.</summary>
    RoutePlate,

    /// <summary>A plate on the driven piece itself, pressed by its rider.</summary>
    RiderPlate,

    /// <summary>A toggling plate with no piece to spare for it.</summary>
    Toggle,

    /// <summary>A plate whose first link drives the piece the wrong way.</summary>
    TwoLinks,

    /// <summary>A wheel, or for a door a hole, that a route runs through.</summary>
    Current,

    /// <summary>A wheel or hole at the end of a route of its own.</summary>
    Mill,

    TogglingCurrent,
}

/// <summary>What a mechanism does for the routes.</summary>
public enum Effect
{
    Turn,

    /// <summary>A block that stands in a route slides out of it.</summary>
    Clear,

    /// <summary>A channel travels to its place.</summary>
    Bring,

    /// <summary>A block travels to its place under a channel.</summary>
    Ferry,

    Door,
}

/// <summary>One mechanism that a level is to have.</summary>
public sealed record Device(Trigger Trigger, Effect Effect)
{
    public int Steps { get; init; } = 1;

    /// <summary>The last step of a bringing path goes up or down.</summary>
    public bool Lifts { get; init; }

    /// <summary>The link works a second piece as well.</summary>
    public Effect? Twin { get; init; }

    /// <summary>The signal that each device needs on at the end. Those that only work on the first links get them.</summary>
    public static int[] Signals(IReadOnlyList<Device> devices)
    {
        int link = 0, door = Machinery.Links;
        var signals = new int[devices.Count];
        foreach ((int i, Device device) in devices.Index()
            .OrderBy(d => d.Item.Trigger is not (Trigger.TwoLinks or Trigger.TogglingCurrent)))
            signals[i] = device.Effect == Effect.Door ? ++door : link += device.Trigger == Trigger.TwoLinks ? 2 : 1;
        return signals;
    }
}
