namespace Acequia.Content;

/// <summary>
/// The rules place a fountain block's parts with large, uneven scales and odd turns. These undo one such placing, so that
/// the part can be modelled upright, in world units, about the centre of its piece.
/// </summary>
internal static class Placing
{
    /// <summary>The turn that stands a part up on the north side.</summary>
    public static readonly Vector3 Tilted = new(-90, 0, 0);

    /// <summary>A child that lies at the piece's centre when a builder has placed its parent like this.</summary>
    public static Entity Undo(Entity part, Vector3 position, Vector3 euler, Vector3 scale) =>
        Undo(part, position * PieceParts.RootScale, Rotations.FromEuler(euler), scale * PieceParts.RootScale);

    /// <summary>A child that lies at the piece's centre, for water that an inlet has placed under its node.</summary>
    public static Entity Undo(Entity water) => Undo(water, water.LocalPosition, water.LocalRotation, water.LocalScale);

    /// <summary>The piece that an object belongs to or, with none, its topmost parent.</summary>
    public static Entity Piece(this Entity entity) => entity.Tag == Tags.Pieza ? entity : entity.Parent?.Piece() ?? entity;

    // Two objects, because one cannot hold a scale that is applied after its turn.
    private static Entity Undo(Entity part, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var back = Quaternion.Conjugate(rotation);
        var unscaled = new Entity("escala", part) { LocalScale = Vector3.One / scale };
        return new Entity("centro", unscaled, -Vector3.Transform(position, back)) { LocalRotation = back };
    }
}
