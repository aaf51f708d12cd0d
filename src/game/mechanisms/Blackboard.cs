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

    public static void Press(int link) => Command(link, LinkCommand.Forward, correction: -1);

    public static void Release(int link) => Command(link, LinkCommand.Backward, correction: +1);

    public static void Register(int link)
    {
        if (link != 0)
            numPiezas[link]++;
    }

    public static void Withdraw(int link) => numPiezas[link] = Math.Max(0, numPiezas[link] - 1);

    public static void SetRunning(int link, bool running) => activadoRes[link] = running && link != 0;

    /// <summary>A piece has finished a step. The last of the link to do so moves the shared step on.</summary>
    public static void CountStep(int link, bool forward, int ownStep, int pathLength)
    {
        if (numPiezas[link] != contPiezas[link] + 1)
        {
            CountWithoutAdvancing(link);
            return;
        }

        if (forward ? ownStep < pathLength : positionRes[link] > 0)
            positionRes[link] += forward ? 1 : -1;
        contPiezas[link] = 0;
    }

    public static void CountWithoutAdvancing(int link)
    {
        if (link != 0)
            contPiezas[link]++;
    }

    public static void Rearm(int link)
    {
        if (contPiezas[link] == numPiezas[link])
            contPiezas[link] = 0;
    }

    public static void Block(int link, bool forward)
    {
        if (link != 0)
            conResorte[link] = forward ? LinkCommand.ForwardBlocked : LinkCommand.BackwardBlocked;
    }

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

    private static void Command(int link, LinkCommand command, int correction)
    {
        if (!activarResortes || link == 0)
            return;
        contPiezas[link] = 0;

        // Reversing in mid-step: count the step as done, so that the pieces go back over it.
        if (activadoRes[link])
            positionRes[link] += correction;
        conResorte[link] = command;
    }
}
