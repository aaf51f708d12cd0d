namespace Acequia.Game;

/// <summary>The older long jet.</summary>
public sealed class CascadaTestD : WaterJet;
