namespace Acequia.Game;

/// <summary>The board's HUD controller. It also holds the registers of the mechanism <see cref="Blackboard"/>.</summary>
public sealed class UIManagerScript : Component
{
    /// <summary>A quarter turn of the view has been asked for, to the right or to the left.</summary>
    public static bool giroDerecha, giroIzda;

    /// <summary>The sound and music switches: 1 on, 0 off.</summary>
    public static int sonidoFuen, musicLevel;

    /// <summary>The colour presets in force for the third and the fourth water; 0 for none.</summary>
    public static int confColor1, confColor2;

    /// <summary>The command on each mechanism link.</summary>
    public static readonly LinkCommand[] conResorte = new LinkCommand[Blackboard.Links + 1];

    /// <summary>The driven pieces on each link.</summary>
    public static readonly int[] numPiezas = new int[Blackboard.Links + 1];

    /// <summary>How many of them have finished the current step.</summary>
    public static readonly int[] contPiezas = new int[Blackboard.Links + 1];

    /// <summary>The steps of its path that each link has completed.</summary>
    public static readonly int[] positionRes = new int[Blackboard.Links + 1];

    /// <summary>A piece of the link is moving.</summary>
    public static readonly bool[] activadoRes = new bool[Blackboard.Links + 1];

    public static readonly DoorState[] conDoor = new DoorState[Blackboard.Doors + 1];

    /// <summary>While clear, no trigger writes and no driven piece reacts.</summary>
    public static bool activarResortes;

    internal static void ResetStatics()
    {
        giroDerecha = giroIzda = activarResortes = false;
        sonidoFuen = musicLevel = confColor1 = confColor2 = 0;
        Blackboard.ClearLinks();
        Array.Clear(conDoor);
    }
}
