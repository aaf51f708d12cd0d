/*
 * Turns a fountain block's codes into attached stone, pipes and caps. Build is the way in: it
 * branches on the kind of block, then on the low fountain code, and the helpers attach parts
 * through block.Attach. ControlPiezaC calls it once the materials are chosen and
 * FountainWalls.Build has run. The two fountain choosers only return a Stone or null, and Add does
 * the attaching. AddJetCap goes further than dressing: it also sets whether the water child's
 * centre node is open and wakes the funnel.
 */
namespace Acequia.Game;

/// <summary>
/// Adds the stone and brass from which a fountain block's water will rise: fountains, nozzles, spouts and jet caps.
/// </summary>
internal sealed class FountainNozzles(ControlPiezaC block)
{
    private static readonly Vector3 Tilted = new(-90, 0, 0), PipeScale = new(45, 45, 5), JetPipeScale = new(50, 50, 60);
    private static readonly Vector3 JetPipePlace = new(0, -5.15f, 0), Tenth = new(0.1f);

    /// <summary>
    /// The pipe in the corner that low fountain code 7 brings, on which an upright spout of style 6 always stands. That
    /// spout's water starts higher than any other's, at -2.15, so its pipe stands higher too, with its head just above.
    /// </summary>
    private static readonly Vector3 CornerPipe = new(1, -2.08f, -1);

    /// <summary>
    /// The Aim that, with style 6, calls for the corner pipe. The 9 that AddSpouts compares with
    /// Place is a separate code, for the centre.
    /// </summary>
    private const int Upright = 9;

    private readonly FountainParts parts = block.Parts;
    private readonly int centreCode = block.configFuenteCentro;

    private bool IsOnSide => centreCode is FountainCodes.OnEastSide or FountainCodes.OnSouthSide;

    public void Build()
    {
        if (block.tipoPieza == FountainKind.JetRelay)
        {
            AddJetCap();
        }
        else if (block.tipoPieza == FountainKind.JetGoal)
        {
            AddJetBowl();
        }
        else if (block.configFuenteB == FountainCodes.JetsOnly)
        {
            // This branch leaves out the corner fountain, the nozzles and the spout codes; the
            // pipe is placed and scaled like the one under a jet goal.
            Add(CentreFountain(), Vector3.Zero);
            block.Attach(parts.prefabPitorro1, JetPipePlace, Tilted, JetPipeScale);
        }
        else
        {
            Add(CornerFountain(), FountainCodes.Corner(centreCode));
            if (IsOnSide)
                AddSideNozzles();
            else
                AddCornerNozzles();
            Add(CentreFountain(), Vector3.Zero);
            AddSpouts();
        }
    }

    private Stone? CornerFountain()
    {
        // An edge fountain is slimmed along the edge it stands on: on the east side that is Z, the
        // axis along which AddSideNozzles spreads its nozzles.
        var narrowed = centreCode switch
        {
            FountainCodes.OnEastSide => Tenth with { Z = 0.07f },
            FountainCodes.OnSouthSide => Tenth with { X = 0.07f },
            _ => Tenth,
        };
        // The first spout code picks the variant, except for codes 2, 5 and 9, which ignore it.
        // Code 7 on the east side without the combining flag gives stone 7 at scale (0.1, 0.1,
        // 0.07) and height -0.69. A code outside 1 to 9 gives null, so nothing is attached.
        return (block.configFuente, SpoutCode.Read(block.configPit[0]).CombinesFountain) switch
        {
            (1, false) => new(1, Tenth, -0.69f),
            (1, true) => new(1, Tenth with { Y = 0.07f }, -0.64f),
            (2, _) => new(1, new(0.14f, 0.12f, 0.14f), -0.77f),
            (3, false) => new(2, IsOnSide ? new(0.09f) : Tenth, -0.83f),
            (3, true) => new(10, narrowed, -0.69f),
            (4, false) => new(5, Tenth, -0.35f),
            (4, true) => new(15, new(1, 0.4f, 1), -4.29f),
            (5, _) => new(6, new(1.1f, 1, 1.1f), 0),
            (6, false) => new(6, new(1.4f, 1, 1.4f), 0),
            (6, true) => new(8, Tenth, -0.71f),
            (7, false) => new(7, narrowed, -0.69f),
            (7, true) => new(13, new(1, 0.4f, 1), -4.29f),
            (8, false) => new(9, Tenth, -0.69f),
            (8, true) => new(14, new(1, 0.4f, 1.2f), -4.29f),
            (9, _) => new(4, Tenth, -0.69f),
            _ => null,
        };
    }

    /// <summary>
    /// A configAnim of "9" switches to a second set that has stones for codes 1 and 2 only; code 3
    /// then gives null.
    /// </summary>
    private Stone? CentreFountain() => (centreCode, SecondSet: block.configAnim == "9") switch
    {
        (1, false) => new(1, Tenth, -0.69f),
        (2, false) => new(1, new(0.13f, 0.12f, 0.13f), -0.74f),
        (3, false) => new(4, Tenth, -0.86f),
        (4, false) => new(2, new(0.09f), -0.86f),
        (5, false) => new(2, new(0.07f, 0.09f, 0.07f), -0.86f),
        (6, false) => new(1, Tenth with { Y = 0.07f }, -0.64f),
        (1, true) => new(9, new(0.09f, 0.1f, 0.09f), -0.7f),
        (2, true) => new(6, new(0.85f, 0.8f, 0.85f), 0),
        _ => null,
    };

    private void Add(Stone? fountain, Vector3 place)
    {
        // The stone's own height replaces the Y of the place, so callers choose only X and Z.
        if (fountain is { } stone)
            block.Attach(parts.prefabFuente[stone.Number], place.WithY(stone.Height), Vector3.Zero, stone.Scale);
    }

    private void AddCornerNozzles()
    {
        int code = block.configFuenteB;
        // However the fountains move, their water starts at the same height, so their nozzles stay where it starts.
        var corner = new Vector3(1, -0.38f, -1);
        // The tests overlap on purpose of the codes: 1 and 2 get one nozzle part, 3, 4 and 5 get a
        // second turned by 45 degrees, and 7 gets both and the pipe. Code 8 gets part 12 alone.
        if (code is (>= 1 and <= 5) or 7)
            AddNozzles(3, corner, new(-90, 0, 180));
        if (code is 3 or 4 or 5 or 7)
            AddNozzles(3, corner, new(-90, 45, 180));
        if (code == 7)
            block.Attach(parts.prefabPitorro, CornerPipe, Tilted, PipeScale);
        if (code == 8)
            AddNozzles(12, corner, Tilted);
    }

    private void AddSideNozzles()
    {
        bool east = centreCode == FountainCodes.OnEastSide;
        // Where the water of a single and of a double edge fountain rises, along the side.
        ReadOnlySpan<float> shifts = block.configFuenteB switch
        {
            1 or 3 => [0],
            2 or 4 => [-0.2f, 0.2f],
            5 => [-0.2f, 0, 0.2f],
            _ => [],
        };
        foreach (float shift in shifts)
            AddNozzles(11, east ? new(1, -0.38f, -shift) : new(shift, -0.38f, -1), new(-90, east ? 90 : 0, 180));
    }

    private void AddNozzles(int number, Vector3 position, Vector3 euler) =>
        block.Attach(parts.prefabFuente[number], position, euler, new(50, 50, 38));

    private void AddSpouts()
    {
        for (int i = 0; i < block.configPit.Length; i++)
        {
            var code = SpoutCode.Read(block.configPit[i]);
            // With low fountain code 7 away from the sides, AddCornerNozzles has already stood
            // this pipe, so a second one in the same place is avoided.
            if (code is { InPool: true, Aim: Upright, Style: 6 } && !(block.configFuenteB == 7 && !IsOnSide))
                block.Attach(parts.prefabPitorro, CornerPipe, Tilted, PipeScale);
            // Style 6 never gets the ordinary pipe below, and a first code that is only a switch
            // describes no spout of its own.
            if (!(code.InPool || code.OnRim) || code.Style == 6 || (i == 0 && code.IsOnlyASwitch))
                continue;

            // A spout in the very centre rises through the centre fountain's bowl.
            float height = code.OnRim ? -1.8f : (code.Place, centreCode) switch { (9, 1) => -1, (9, 6) => -1.5f, _ => -2.15f };
            // The bearing is flat, so its Y becomes the block's Z. A bearing of (1, 0) puts a rim
            // spout at X 0.8 and a pool spout at X 0.4.
            var place = code.Bearing * (code.OnRim ? 0.8f : 0.4f);
            block.Attach(parts.prefabPitorro, new(place.X, height, place.Y), Tilted, PipeScale);
        }
    }

    private void AddJetCap()
    {
        if (block.configFuente == 0)
            return;
        // The centre node is written either way: code 2 opens it, and any other code but 0 closes
        // it, whatever origen said.
        bool fedFromAbove = block.Agua.ori[Side.Centre] = block.configFuente == 2;
        if (fedFromAbove && block.Funnel is { } funnel)
        {
            // The fourth post code doubles as the funnel's water: 7, 8 and 9 become colours 2, 3
            // and 4. Other values leave the rings' tags alone.
            if (block.palo[3] is >= 7 and <= 9)
                funnel.Children[0].Tag = funnel.Children[1].Tag = ((WaterColour)(block.palo[3] - 5)).Tag();
            funnel.Active = true;
        }

        // FountainWalls.Build gives a jet block no lid, so it is added here.
        FountainWalls.AddLid(block);
        block.Attach(parts.prefabPitorro1, new(0, 0.13f, 0), Vector3.Zero, new(0.5f, 0.1f, 0.5f));
    }

    private void AddJetBowl()
    {
        // One plain wall is enough to leave out the bowl; wall cubes do not prevent it.
        if (Sides.Lateral.All(side => block.lado[side] != WallCode.Wall))
        {
            var bowl = block.Attach(parts.prefabCubetaChorro, new(0, 0.29f, 0), Vector3.Zero, new(0.1f, 0.01f, 0.1f));
            if (block.texturaS is "5" or "2")
                bowl.Children[0].Require<MeshRenderer>().Material = block.material5;
        }

        // The pipe depends on the fountain code alone, and stands whether or not there is a bowl.
        if (block.configFuente != 0)
            block.Attach(parts.prefabPitorro, JetPipePlace, Tilted, JetPipeScale);
    }

    /// <summary>A stone fountain: which one, how large, and the height of its origin.</summary>
    private readonly record struct Stone(int Number, Vector3 Scale, float Height);
}
