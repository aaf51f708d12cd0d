/*
 * Ties the static spring state to the passes: 0 when shown and when the backward pass begins, 1
 * two seconds after the forward pass ends, while the base's wait for the return is already
 * running.
 */
namespace Acequia.Game;

/// <summary>A jets tab's preview. Once its pieces have arrived it presses the spring that re-aims the jets.</summary>
public abstract class JetPreview : ColourCyclingPreview
{
    private const float PressSeconds = 2;

    protected override IReadOnlyList<(SourcePreset Third, SourcePreset Fourth)> ColourSets { get; } =
        [(Sky, Teal), (Mint, Indigo), (Navy, Violet)];

    protected override void OnEnable()
    {
        base.OnEnable();
        // The state is static and hiding the preview leaves it as it was, so a pressed spring must
        // be released here.
        UIManagerSelScript0.estadoResorte1 = 0;
    }

    protected override void OnForwardEnded()
    {
        base.OnForwardEnded();
        After(PressSeconds, doMovimiento3);
    }

    protected override void desactivarMech()
    {
        UIManagerSelScript0.estadoResorte1 = 0;
        base.desactivarMech();
    }

    protected override void OnBackwardEnded()
    {
        activarMech();
        Wait(OpeningSeconds, Forwards);
    }

    private static void doMovimiento3() => UIManagerSelScript0.estadoResorte1 = 1;
}
