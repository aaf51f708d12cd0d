using static Acequia.Game.UIManagerScript;

namespace Acequia.Game;

public enum LinkCommand
{
    Idle = 0,
    Forward = 1,
    ForwardBlocked = 3,
    Backward = 4,
    BackwardBlocked = 5,
}

public enum DoorState
{
    NotSet = 0,
    Open = 1,
    Closed = 2,
}

/// <summary>
/// The protocol by which triggers, driven pieces and doors talk through shared registers. A writer sets a register and
/// each reader notices the change in its next frame. Link 0 stands for "no such link": nothing is written to it.
/// </summary>
public static class Blackboard
{
    public const int Links = 8;
    public const int Doors = 5;

    public static bool AnyRunning => activadoRes.Contains(true);

    /// <summary>
    /// The link that a one-character id names, or 0 when it names none up to the highest that the caller knows.
    /// </summary>
    public static int LinkOf(ReadOnlySpan<char> id, int highest = Links) =>
        id.Length == 1 && id[0] >= '1' && id[0] <= '0' + highest ? id[0] - '0' : 0;

    /// <summary>The link that the first character of a text names, or 0.</summary>
    public static int FirstLinkOf(string ids, int highest = Links) => ids == "" ? 0 : LinkOf(ids.AsSpan(0, 1), highest);

    /// <summary>The link that a mechanism face works: "1".."5", or "A" and "B", which toggle links 1 and 2.</summary>
    public static int LinkOfFace(string id) => id is "A" or "B" ? id[0] - 'A' + 1 : LinkOf(id, Resorte.HighestLink);

    /// <summary>The door link that a hole opens: "1".."4", or "6" for the fifth.</summary>
    public static int DoorOfHole(string id) => id == "6" ? Doors : LinkOf(id, Doors - 1);

    public static bool OtherIsRunning(int link) =>
        activadoRes.AsSpan(0, link).Contains(true) || activadoRes.AsSpan(link + 1).Contains(true);

    public static LinkRegisters Of(int link) =>
        new(ref conResorte[link], ref numPiezas[link], ref contPiezas[link], ref positionRes[link], ref activadoRes[link]);

    public static void Press(int link) => Command(link, forward: true);

    public static void Release(int link) => Command(link, forward: false);

    public static void Register(int link)
    {
        if (link != 0)
            numPiezas[link]++;
    }

    public static void Withdraw(int link) => numPiezas[link] = Math.Max(0, numPiezas[link] - 1);

    public static void SetDoor(int door, DoorState state)
    {
        if (door != 0)
            conDoor[door] = state;
    }

    /// <summary>Clears every register of the mechanism links; the doors keep theirs.</summary>
    public static void ClearLinks()
    {
        Array.Clear(conResorte);
        Array.Clear(numPiezas);
        Array.Clear(contPiezas);
        Array.Clear(positionRes);
        Array.Clear(activadoRes);
    }

    private static void Command(int link, bool forward)
    {
        if (!activarResortes)
            return;
        resorteOK = true;
        if (link != 0)
            Of(link).Drive(forward);
    }
}
