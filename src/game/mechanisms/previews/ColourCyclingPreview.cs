using System.Globalization;

namespace Acequia.Game;

/// <summary>
/// A preview that shows each pass in the next of three colour sets. Objects 7 and 8 are its sources of the third and
/// the fourth water.
/// </summary>
public abstract class ColourCyclingPreview : MechanismPreview
{
    protected static readonly SourcePreset Violet = Preset(1), Mint = Preset(3), Navy = Preset(4), Sky = Preset(7);
    protected static readonly SourcePreset Green = Preset(9), Teal = Preset(10);
    protected static readonly SourcePreset Lime = Preset(0) with { color3 = Preset(0).color1 };

    protected static readonly SourcePreset Indigo =
        Preset(6) with { color2 = Colour.Bytes(108, 108, 202), color3 = Colour.Bytes(108, 108, 202) };

    /// <summary>The eight materials of the third water, and of the fourth.</summary>
    public required IReadOnlyList<Material> material, materialb;

    /// <summary>The colour set on show, from 1.</summary>
    public int vez { get; private set; }

    protected abstract IReadOnlyList<(SourcePreset Third, SourcePreset Fourth)> ColourSets { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        vez = 1;
        doConfigureColors();
    }

    /// <summary>Goes on to the next colour set.</summary>
    protected virtual void activarMech()
    {
        vez = vez % ColourSets.Count + 1;
        doConfigureColors();
        doBorrarChorros();
    }

    /// <summary>Restarts the sources too, so that everything downstream fills afresh in the new colours.</summary>
    protected virtual void doConfigureColors()
    {
        var (third, fourth) = ColourSets[vez - 1];
        (UIManagerScript.confColor1, UIManagerScript.confColor2) = (third.Number, fourth.Number);
        Recolour(objeto[7], material, third);
        Recolour(objeto[8], materialb, fourth);
    }

    /// <summary>Removes the jets that still have the colours of the set before.</summary>
    protected abstract void doBorrarChorros();

    /// <summary>
    /// Removes a run of the children of an object that are on show, as far as it has them. Water that its inlet keeps to
    /// show again goes back to it, switched off, so that the next pass makes nothing anew.
    /// </summary>
    protected void RemoveJets(int parent, int first, int count)
    {
        if (objeto.GetValueOrDefault(parent) is not { } jets)
            return;
        int shown = 0;
        for (int i = 0; i < jets.Children.Count; i++)
            shown += jets.Children[i].Active ? 1 : 0;

        // From the last, since one that is destroyed leaves its place to the next; one put away keeps its place.
        int last = Math.Min(first + count, shown) - 1;
        for (int i = jets.Children.Count - 1, place = shown - 1; i >= 0 && place >= first; i--)
        {
            var child = jets.Children[i];
            if (!child.Active)
                continue;
            if (place <= last)
                Spares.Remove(child);
            place--;
        }
    }

    private static string KeyOf(int preset) => preset.ToString(CultureInfo.InvariantCulture);

    private static SourcePreset Preset(int number) => SourcePreset.Find(KeyOf(number), WaterColour.Ro, night: false);

    private static void Recolour(Entity source, IReadOnlyList<Material> materials, SourcePreset preset)
    {
        source.Active = false;
        source.Require<ControlPiezaFuente>().confColor = KeyOf(preset.Number);
        for (int i = 0; i < materials.Count; i++)
            materials[i].Colour = preset.ColourOf(i + 1);
        source.Active = true;
    }
}
