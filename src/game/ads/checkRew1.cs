namespace Acequia.Game;

/// <summary>A developer's readout of which ad services had a video when it was first shown.</summary>
public sealed class checkRew1 : Component
{
    public required Label rew1RedA, rew1Qadre;

    protected override void OnFirstFrame()
    {
        rew1RedA.Text = Describe(AnunciosRedA.redALoaded0);
        rew1Qadre.Text = Describe(QadreAdsExample2.qadreLoaded);
    }

    private static string Describe(bool loaded) => loaded ? "Loaded" : "No Loaded";
}
