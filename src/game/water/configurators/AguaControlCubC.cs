namespace Acequia.Game;

/// <summary>A twin of the basin's set-up, for templates that carry it by this name.</summary>
public sealed class AguaControlCubC : AguaControlCubB;
