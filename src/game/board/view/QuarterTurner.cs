namespace Acequia.Game;

/// <summary>Turns a camera rig a quarter whenever one of two requests is raised.</summary>
public abstract class QuarterTurner : Component, IPerFrame
{
    // A turn counts as done this close to its target; the easing closes the rest.
    private const float NearlyThere = 3;

    public float speed = 0.1f;

    private float wantedRotationAngle, currentRotationAngle;

    /// <summary>Ready to start a turn.</summary>
    private bool check = true;

    protected abstract ref bool AskedRight { get; }

    protected abstract ref bool AskedLeft { get; }

    public void OnFrame()
    {
        Serve(ref AskedRight, ref AskedLeft, +1);
        Serve(ref AskedLeft, ref AskedRight, -1);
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
