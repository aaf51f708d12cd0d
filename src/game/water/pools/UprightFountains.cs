/*
 * Chooses and builds the standing water of a pool cell from two codes of the inlet, one for its
 * corner and one for its centre. Each doConfig method matches its code to a form, which may hold a
 * Bowl, the height of a tall jet, both or neither, and then creates what the form holds. Corner
 * codes 5 and 6 bypass that table and go through BuildTallCorner, which can also be called by
 * itself with a height. The centre code matters to the corner fountain too, as it decides the
 * corner's position and can narrow its bowl.
 */
namespace Acequia.Game;

/// <summary>
/// The water of the fountains that stand at a pool cell's corner or in its centre: tall jets, and bowls that overflow.
/// </summary>
internal static class UprightFountains
{
    private const float TallInBowl = 20;

    private static readonly Vector3 Tilted = new(-90, 0, 0);

    /// <summary>
    /// Must stay above Short and Middling: static fields are initialised in the order they are
    /// written, and copies taken before this one is set would have scales of zero.
    /// </summary>
    private static readonly Bowl Plain = new(11.89f, new(0.8f, 0.8f, 1), 14.8f, new(0.8f, 1, 0.8f));
    private static readonly Bowl Short = Plain with { VeilHeight = 6.3f, WaterHeight = 9.75f };
    private static readonly Bowl Middling = Plain with { VeilHeight = 10.17f, WaterHeight = 12.9f };
    private static readonly Bowl High = new(15, new(1.1f, 1.1f, 1.2f), 18.15f, Vector3.One);
    private static readonly Bowl Wide = new(6.6f, new(1.4f, 1.4f, 1), 9.5f, new(1.25f, 1, 1.25f));
    /// <summary>
    /// The veil is tilted by -90 about x, so its y scale runs along z: the 1.9 here pairs with the
    /// water's 1.8 in z.
    /// </summary>
    private static readonly Bowl Oval = new(6.6f, new(1.4f, 1.9f, 1), 9.5f, new(1.25f, 1, 1.8f));
    private static readonly Bowl Grand = new(6.6f, new(1.6f, 2, 1), 11.14f, new(1.4f, 1, 1.9f));
    private static readonly Bowl LowestTier = new(9.2f, new(1.1f, 1.1f, 1), 6.97f, new(1.2f, 1, 1.2f));

    /// <summary>The corner fountain.</summary>
    public static void doConfigFuentes(FountainDecoration decoration)
    {
        int code = decoration.Inlet.configFuente, centreCode = decoration.Inlet.configFuenteCentro;
        bool combined = decoration.FirstSpout.CombinesFountain;
        if (code is 5 or 6)
        {
            BuildTallCorner(decoration, TallInBowl);
            // When code 6 is combined, BuildTiers has already made the brims, so no further one is
            // added. Code 5 combined gets a jet at 15 and a brim at 11.15 with a width of 1.25.
            if (!(code == 6 && combined))
                Brim(decoration, Corner(decoration).WithY(11.15f), code == 5 ? 1.25f : 1.6f);
            return;
        }

        (Bowl? Bowl, float? Tall) form = (code, combined) switch
        {
            (1 or 8, false) => (Plain, null),
            (1, true) => (Short, null),
            (2, _) => (High, null),
            (3, false) => (null, 20),
            (3, true) => (Narrowed(Wide, centreCode), 5),
            (4, false) => (Middling, null),
            (4, true) => (Narrowed(Oval, centreCode), 5),
            (7, _) => (Narrowed(combined ? Oval : Wide, centreCode), null),
            (8, true) => (Grand, 15),
            (9, _) => (null, 15.5f),
            _ => (null, null),
        };
        if (form.Bowl is { } bowl)
            Build(decoration, bowl, Corner(decoration));
        // Not an alternative to the bowl: codes 3, 4 and 8 have both when combined, such as code 8
        // with Grand and a jet at 15.
        if (form.Tall is { } height)
            BuildTall(decoration, height);
    }

    /// <summary>The centre fountain. An animation code chooses the second set, which has only two.</summary>
    public static void doConfigFuentesCentro(FountainDecoration decoration)
    {
        (Bowl? Bowl, float? Tall) form = (decoration.Inlet.configFuenteCentro, SecondSet: decoration.Animation != 0) switch
        {
            (1, _) => (Plain, null),
            (2, true) => (null, 11),
            (2, false) => (High, null),
            (3, false) => (null, 15.5f),
            (4, false) => (null, 23.12f),
            (5, false) => (null, 15),
            (6, false) => (Short, null),
            _ => (null, null),
        };
        if (form.Bowl is { } bowl)
            Build(decoration, bowl, Vector3.Zero);
        if (form.Tall is { } height)
            decoration.Create(decoration.Templates.prefabFont, new Vector3(0.11f, height, -0.16f), scale: new Vector3(5));
    }

    /// <summary>The tall jet at the corner. Over the bowls of corner codes 5 and 6 it takes its form from them.</summary>
    public static void BuildTallCorner(FountainDecoration decoration, float height)
    {
        // The height passed in counts only for codes other than 5 and 6. Code 5 gives a jet at 15
        // when combined and at 20 otherwise; code 6 gives the tiers or a jet at 20.
        var (code, combined) = (decoration.Inlet.configFuente, decoration.FirstSpout.CombinesFountain);
        if (code == 6 && combined)
            BuildTiers(decoration);
        else
            BuildTall(decoration, code == 5 && combined ? 15 : code is 5 or 6 ? TallInBowl : height);
    }

    private static void BuildTall(FountainDecoration decoration, float height) =>
        decoration.Create(decoration.Templates.prefabFont, Corner(decoration).WithY(height));

    /// <summary>
    /// The centre code, not the corner code, decides which corner this is. Callers replace the
    /// height of the result with their own.
    /// </summary>
    private static Vector3 Corner(FountainDecoration decoration) =>
        FountainCodes.Corner(decoration.Inlet.configFuenteCentro) * (Cell.Width / 2);

    /// <summary>A bowl that stands on a side has a pool only one cell wide to fall into.</summary>
    private static Bowl Narrowed(Bowl bowl, int centreCode) => centreCode switch
    {
        FountainCodes.OnSouthSide => bowl with { VeilScale = new(0.8f, 1.4f, 1), WaterScale = bowl.WaterScale with { X = 0.9f } },
        FountainCodes.OnEastSide => bowl with { VeilScale = new(1.4f, 0.8f, 1), WaterScale = bowl.WaterScale with { Z = 0.9f } },
        _ => bowl,
    };

    private static void BuildTiers(FountainDecoration decoration)
    {
        // Fixed, whatever Corner would give for the centre code. The water narrows upwards, from
        // 1.2 at 6.97 through 1 at 12.56 to 0.6 at 17.8, and only the lowest tier has a veil.
        var corner = new Vector3(10, 0, -10);
        Build(decoration, LowestTier, corner);
        Brim(decoration, corner.WithY(12.56f), 1);
        Brim(decoration, corner.WithY(17.8f), 0.6f);
    }

    private static void Build(FountainDecoration decoration, Bowl bowl, Vector3 place)
    {
        decoration.Create(decoration.Templates.prefabBig1, place.WithY(bowl.VeilHeight), Tilted, bowl.VeilScale);
        decoration.Create(decoration.Templates.prefabEsfera, place.WithY(bowl.WaterHeight), scale: bowl.WaterScale);
    }

    private static void Brim(FountainDecoration decoration, Vector3 position, float width) =>
        decoration.Create(decoration.Templates.prefabEsfera, position, scale: new Vector3(width, 1, width));

    /// <summary>A brimming bowl and the veil that falls from it.</summary>
    private readonly record struct Bowl(float VeilHeight, Vector3 VeilScale, float WaterHeight, Vector3 WaterScale);
}
