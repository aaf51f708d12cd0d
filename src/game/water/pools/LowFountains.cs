/*
 * Builds a pool cell's low fountains from two of the inlet's codes. The centre code,
 * configFuenteCentro, selects stars or rings and where the rings stand, while configFuenteB sets
 * their number, form and turn. The entry method picks one builder, which creates its pieces
 * through the decoration and keeps no state here. A configFuenteB value that matches no case
 * builds nothing.
 */
namespace Acequia.Game;

/// <summary>The rings of low arcs and the stars that play round a pool cell's corner.</summary>
internal static class LowFountains
{
    /// <summary>How far their middle lies from the cell's centre, along +x and along -z.</summary>
    public const float Corner = 9.9f;

    private const float NozzleHeight = 0.9f;

    public static void doConfigFuentesB(FountainDecoration decoration)
    {
        int code = decoration.Inlet.configFuenteB;
        if (decoration.Inlet.configFuenteCentro == FountainCodes.Stars)
        {
            BuildStars(decoration, code);
            return;
        }

        // Code 5 mixes the forms: a single ring at yaw 0 here, then a double one at yaw 45 below.
        // Code 3 gives two singles, code 4 two doubles.
        if (code is >= 1 and <= 5)
            BuildRing(decoration, isDouble: code is 2 or 4, yaw: 0);
        if (code is >= 3 and <= 5)
            BuildRing(decoration, isDouble: code != 3, yaw: 45);
    }

    private static void BuildStars(FountainDecoration decoration, int code)
    {
        ReadOnlySpan<int> yaws = code switch { 1 or 2 => [0], 3 or 4 => [0, 45], >= 5 and <= 8 => [0, 30, 60], _ => [] };
        foreach (int yaw in yaws)
        {
            var turn = new Vector3(0, yaw, 0);
            // High stars end their pass here, so they get neither a subcolor nor an Animate call.
            if (code is 2 or 4 or 6)
            {
                decoration.Create(decoration.Templates.prefabEstr2, new Vector3(Corner, 9.22f, -Corner), turn);
                continue;
            }

            var star = decoration.Create(decoration.Templates.prefabEstr1, new Vector3(Corner, 1.5f, -Corner), turn);
            var jets = star.Require<changeColorE>();
            if (code == 8)
                jets.tipo = 1;
            if (decoration.Light is { Kind: 4 or 5, Hue: not FountainLight.OwnHue })
                jets.subcolor = decoration.Light.Hue;

            // The first star of code 7 stands still while animation 7 moves the other two.
            decoration.Animate(star, plain: (code, yaw) == (7, 0) ? [1, 4] : [1, 4, 7], numbered: [2, 3]);
        }
    }

    private static void BuildRing(FountainDecoration decoration, bool isDouble, float yaw)
    {
        var templates = decoration.Templates;
        int centreCode = decoration.Inlet.configFuenteCentro;
        if (centreCode is not (FountainCodes.OnEastSide or FountainCodes.OnSouthSide))
        {
            Place(isDouble ? templates.prefabBig3 : templates.prefabBig2, Corner, -Corner, yaw);
            return;
        }

        // At a side the yaw is ignored and edge fountains replace the ring, spaced by these shifts
        // from the side's middle. Code 5 thus places one at 2, then two more at 0 and 4.
        ReadOnlySpan<float> shifts = isDouble ? [0, 4] : [2];
        foreach (float shift in shifts)
        {
            if (centreCode == FountainCodes.OnSouthSide)
                Place(templates.prefabBig11, shift, -Corner, 0);
            else
                Place(templates.prefabBig11, Corner, -shift, 90);
        }

        void Place(ByColour<Template> family, float x, float z, float turn) => decoration.Animate(
            decoration.Create(family, new Vector3(x, NozzleHeight, z), new Vector3(0, turn, 0)), plain: [1], numbered: [2, 3]);
    }
}
