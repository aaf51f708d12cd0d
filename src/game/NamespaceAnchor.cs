namespace Acequia.Game;

/// <summary>Lets other projects import this namespace while it is empty. Delete it with the first real type.</summary>
public static class NamespaceAnchor;
