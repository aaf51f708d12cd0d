namespace Acequia.Game;

/// <summary>The older short jet.</summary>
public sealed class CascadaTestC : WaterJet;
