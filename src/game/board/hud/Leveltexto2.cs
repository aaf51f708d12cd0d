namespace Acequia.Game;

/// <summary>A second caption that gives the level's place in its pack.</summary>
public sealed class Leveltexto2 : Leveltexto1;
