using static Acequia.Game.UIManagerScript;

namespace Acequia.Game;

/// <summary>Turns the camera rig a quarter at each press of the HUD's turn buttons.</summary>
public sealed class RotateCamera3 : Component, IPerFrame
{
    // A turn counts as done this close to its target; the easing closes the rest.
    private const float NearlyThere = 3;

    public float speed = 0.1f;

    private float wantedRotationAngle, currentRotationAngle;

    /// <summary>Ready to start a turn.</summary>
    private bool check = true;

    public void OnFrame()
    {
        Serve(ref giroDerecha, ref giroIzda, +1);
        Serve(ref giroIzda, ref giroDerecha, -1);
        if (currentRotationAngle == wantedRotationAngle)
            return;
        currentRotationAngle = Rotations.EaseTowards(currentRotationAngle, wantedRotationAngle, speed);
        Entity.LocalRotation = Rotations.FromYaw(currentRotationAngle);
    }

    private void Serve(ref bool asked, ref bool other, int direction)
    {
        if (!asked)
            return;
        if (check)
        {
            currentRotationAngle = wantedRotationAngle;
            wantedRotationAngle += 90 * direction;
            check = other = false;
        }
        else if ((wantedRotationAngle - currentRotationAngle) * direction < NearlyThere)
        {
            (asked, check) = (false, true);
        }
    }
}
