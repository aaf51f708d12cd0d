namespace Acequia.Game;

/// <summary>Marks an object as part of a mechanism without driving it.</summary>
public sealed class ObservadorResorte1 : Component;
