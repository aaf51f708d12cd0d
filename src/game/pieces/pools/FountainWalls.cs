/*
 * Reads the side codes in lado and the corner codes in palo, attaches the matching parts, and
 * records the result for the water. AddLips and Build each run only if the block has the matching
 * attribute, lips first. Both write to the water child's nodes and spill flags. Build also marks
 * sides in the shared wall set, which may already hold a low basin's walls; this class only adds
 * to it, and ControlPiezaC copies it to the child afterwards.
 */
namespace Acequia.Game;

/// <summary>
/// Dresses the sides and corners of a fountain block, and tells its water-control child which are open and which spill.
/// </summary>
/// <param name="wall">Gathers the sides that count as walled.</param>
internal sealed class FountainWalls(ControlPiezaC block, BySide<bool> wall)
{
    private const float Length = PieceBuilder.WallLength, Height = 38;
    /// <summary>
    /// These are values of palo, not of WallCode. The drain is looked for in the first corner only.
    /// </summary>
    private const int CornerPost = 1, Drain = 6;

    private readonly FountainParts parts = block.Parts;
    private readonly AguaControlC child = block.Agua;

    private bool IsThin => block.tipoPieza == FountainKind.JetGoal;
    private float Thickness => IsThin ? 10 : 17;

    public static void AddLid(ControlPiezaC block) =>
        block.Attach(block.Parts.prefabWallCubo, new(0, 0.33f, 0), new(-90, 0, 180), new(99.4f, 99.4f, 5), block.material5);

    public void AddLips()
    {
        // Build marks an overflow side as spilling too but attaches nothing for it, so the visible
        // lip comes only from here.
        foreach (var side in Sides.Lateral.Where(side => block.lado[side] == WallCode.Overflow))
        {
            block.Attach(parts.prefabRebose, (side.Direction() * -0.01f).WithY(0.09f), Facing(side), new(99, 100, 26));
            child.rebos[side] = true;
        }
    }

    public void Build()
    {
        foreach (var side in Sides.Lateral)
            BuildSide(side, block.lado[side]);

        for (int corner = 0; corner < block.palo.Length; corner++)
        {
            if (block.palo[corner] != CornerPost)
                continue;
            block.Attach(parts.prefabPaloBorde1, Vector3.Zero, new(0, corner * 90, 0), new(0.1f));
            // A corner post walls both sides that meet there: corner 0 marks west and south,
            // corner 1 north and west, and so on clockwise.
            wall[Side.West.Turned(corner)] = wall[Side.South.Turned(corner)] = true;
        }

        // One side with code 7 or higher is enough, so a slit brings a lid just as a cube does.
        bool hasLid = !FountainKind.IsJetBlock(block.tipoPieza) && Sides.Lateral.Any(side => block.lado[side] >= WallCode.Cube);
        // This overwrites the value copied from origen: the bottom is open only with a drain or a
        // lid.
        child.ori[Side.Bottom] = block.palo[0] == Drain || hasLid;
        if (block.palo[0] == Drain)
            block.Attach(parts.prefabPitorro1, new(0, -0.59f, 0), Vector3.Zero, new(0.35f, 0.1f, 0.35f));
        if (hasLid)
            AddLid(block);
    }

    /// <summary>Stands a part up, with the edge that it is modelled on towards a side.</summary>
    private static Vector3 Facing(Side side, float extraYaw = 0) => new(-90, extraYaw, side.OutwardYaw());

    private void BuildSide(Side side, int code)
    {
        // The corner at the side's anticlockwise end lies opposite this.
        var back = -side.Direction() - side.Turned(-1).Direction();
        switch (code)
        {
            case WallCode.Wall or WallCode.Hole:
                AddWall(side, code == WallCode.Hole);
                break;
            // On the other two sides this code matches no case and leaves dirCentro as it was, but
            // the side still counts as walled below.
            case WallCode.Unseen when side is Side.West or Side.North:
                child.dirCentro[side] = 1;
                break;
            case WallCode.Post:
                block.Attach(parts.prefabPaloBorde, (back * 0.6f).WithY(0.33f), Facing(side), new(Length, Length, Height),
                    block.materialTextura);
                break;
            case WallCode.LowPost:
                block.Attach(parts.prefabPaloBajo, (back * 0.685f).WithY(0.09f), Facing(side), new(170, 170, 24));
                break;
            case WallCode.Cube:
                AddCube(side, parts.prefabWallCubo, 0.826f, Facing(side), new(99.5f, Thickness, Height));
                AddLight(side);
                break;
            case WallCode.HoleCube:
                AddCube(side, parts.prefabHoleCubo, 0.83f, Facing(side, 90), new(Thickness, 99, Height));
                wall[Side.West] |= side == Side.North;
                break;
            case WallCode.Slit:
                AddSlit(side);
                break;
        }

        // A hole keeps the node open while a solid wall closes it, and both end the water here.
        // Code 8 gives open and 1, code 7 closed and 1. The other codes keep the child's earlier
        // node values.
        if (code is WallCode.Wall or WallCode.Hole or WallCode.Cube or WallCode.HoleCube)
            (child.ori[side], child.dirCentro[side]) = (code is WallCode.Hole or WallCode.HoleCube, 1);
        // Overflow, 3, lies inside the range tested next, so it must be caught first or a spilling
        // side would count as walled. Posts, 5 and 6, do count; 0 marks nothing.
        if (code is WallCode.Overflow or WallCode.Slit)
            child.rebos[side] = true;
        else if (code is >= WallCode.Wall and <= WallCode.HoleCube)
            wall[side] = true;
    }

    private void AddWall(Side side, bool withHole)
    {
        // Only codes 1 and 2 count as neighbours, not cubes or posts. An east wall that meets one
        // on the north but none on the south gets shape 2.
        int shape = WallCode.ShapeOf(side, next => WallCode.IsWall(block.lado[next]));

        // Walls that meet differ a little in height, so that their tops never share a plane.
        var position = PieceBuilder.WallAnchor(side).WithY(side is Side.West or Side.East ? 0.332f : 0.33f);
        // The walls with holes are turned a further quarter, so their first two scale factors
        // change places with those of the plain walls.
        if (withHole)
            block.Attach(parts.prefabHole[shape], position, Facing(side, 90), new(Length, 100, Height), block.materialTextura);
        else
        {
            // Only a wall that water can pass shows the block's colour; a plain one keeps its template's inlay.
            block.Attach(parts.prefabWall[shape], position, Facing(side), new(100, Length, Height), block.materialTextura,
                coloured: false);
        }
    }

    /// <summary>
    /// On a jet goal the thinner cubes stand farther out, at 0.899, and the offset passed in is
    /// ignored.
    /// </summary>
    private void AddCube(Side side, Template cube, float offset, Vector3 euler, Vector3 scale) =>
        block.Attach(cube, (side.Direction() * (IsThin ? 0.899f : offset)).WithY(0.32f), euler, scale, block.material5);

    private void AddSlit(Side side)
    {
        var sill = side.Direction() * (side == Side.South ? 0.825f : 0.805f);
        // The sill is a wall cube cut down to height 23 from the usual 38, with the slit part set
        // inward of it.
        block.Attach(parts.prefabWallCubo, sill.WithY(0.044f), Facing(side), new(70, 20, 23), block.material5);
        block.Attach(parts.prefabRendija, (side.Direction() * 0.5f).WithY(0.045f), new(0, side.OutwardYaw(), 0),
            new(0.15f, 1, 0.1f));
    }

    private void AddLight(Side side)
    {
        // The pattern needs a first character of 1 or 2, so an empty code gives no light and is
        // not passed on to LightCode.
        if (block.configLights is ['1' or '2', ..] && LightCode.Sides(block.configLights).Contains(side))
            block.doLight(side, spotReach: 1.02f);
    }
}
