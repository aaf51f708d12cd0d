namespace Acequia.Content;

/// <summary>
/// Backs the camera off just far enough to show the island and everything that has stood on it, from all four views
/// and in any window shape. It never moves in again, so that the picture stays calm while the player works.
/// </summary>
public sealed class BoardFraming(int size) : Component, IPerFrame
{
    // The island beyond the tiles, its depth at the corners, and the room over a piece for a fountain or a carried piece.
    private const float Rim = 8, Underside = 11, Headroom = 24;
    private const int FramesBetweenLooks = 20;

    private readonly float[,] tops = new float[size, size];
    private Vector2 fittedTo;
    private float distance;
    private Vector2 shift;

    /// <summary>The room that panels take at the screen's left and bottom, in widget units.</summary>
    public Vector2 Inset { get; init; }

    /// <summary>How many rings of further tiles lie round the board.</summary>
    public float Rings { get; init; }

    // The part of the screen to fill, as shares of its width and height from the bottom left.
    private Vector2 RegionMin => Inset / World.Screen.Canvas + new Vector2(0.02f);

    private static Vector2 RegionMax => new(0.98f);

    private Camera Camera => field ??= Entity.Require<Camera>();

    public void OnFrame()
    {
        bool resized = World.Screen.Size != fittedTo;
        if ((resized || World.Frame % FramesBetweenLooks == 0) && (NoteStacks() | resized))
            Fit();
        float now = Entity.LocalPosition.Length();
        if (MathF.Abs(now - distance) < 0.01f && !resized)
            return;
        float share = resized ? 1 : MoveBloque.isMouseDragging ? 0 : Motion.Share(5);
        Entity.LocalPosition = Vector3.Transform(-Vector3.UnitZ, Entity.LocalRotation) * float.Lerp(now, distance, share);
        Camera.Shift = Vector2.Lerp(Camera.Shift, shift, share);
    }

    /// <summary>Returns whether any column is taller than it has ever been.</summary>
    private bool NoteStacks()
    {
        bool grew = false;
        var roots = World.Objects.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].Tag != Tags.Pieza || roots[i].Layer == Layers.CarriedRoot)
                continue;
            var cell = Cell.Nearest(roots[i].Position);
            int x = cell.X - Cell.First(size), z = cell.Z - Cell.First(size);
            if (x < 0 || z < 0 || x >= size || z >= size || cell.Centre.Y <= tops[x, z])
                continue;
            (tops[x, z], grew) = (cell.Centre.Y, true);
        }

        return grew;
    }

    private void Fit()
    {
        fittedTo = World.Screen.Size;
        float near = 100, far = 3000;
        while (far - near > 0.5f)
        {
            distance = (near + far) / 2;
            var (low, high) = Bounds();
            bool fits = Vector2.LessThanOrEqualAll((high - low) / 2, RegionMax - RegionMin);
            (near, far) = fits ? (near, distance) : (distance, far);
            shift = RegionMin + RegionMax - Vector2.One - (low + high) / 2;
        }

        Camera.NearClip = distance / 4;
        Camera.FarClip = distance * 4;
    }

    /// <summary>What the board covers from the present distance, where the screen runs from -1 to 1.</summary>
    private (Vector2 Low, Vector2 High) Bounds()
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        float edge = (size / 2f + Rings) * Cell.Width + Rim, middle = (size - 1) / 2f;
        for (int view = 0; view < 4; view++)
        {
            var toCamera = Quaternion.Conjugate(Rotations.FromYaw(90 * view) * Entity.LocalRotation);
            Include(new Vector3(edge, Headroom / 2, edge));
            Include(new Vector3(edge, -Underside, edge));
            for (int x = 0; x < size; x++)
            {
                for (int z = 0; z < size; z++)
                {
                    float top = MathF.Max(tops[x, z], Cell.GroundCentre) + Headroom;
                    Include(new Vector3((x - middle) * Cell.Width, top, (z - middle) * Cell.Width));
                }
            }

            void Include(Vector3 point)
            {
                var seen = Vector3.Transform(point, toCamera);
                var onScreen = new Vector2(seen.X, seen.Y) / Camera.HalfViewAt(seen.Z + distance);
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }

        return (low, high);
    }
}
