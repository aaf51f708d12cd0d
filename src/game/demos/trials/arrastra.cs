namespace Acequia.Game;

/// <summary>Is dragged along by another object.</summary>
public sealed class @arrastra : @union;
