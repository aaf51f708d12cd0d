namespace Acequia.Game;

/// <summary>The switchable jet: long or short, and aimed elsewhere while its spring is pressed.</summary>
public class CascadaTestE : WaterJet
{
    /// <summary>A spring's link, then the jet's kind and direction while it is pressed.</summary>
    public string conResorte1 = "", conResorte2 = "";
}
