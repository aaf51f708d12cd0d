namespace Acequia.Game;

/// <summary>The inlet claim and search of a fountain block.</summary>
public sealed class AguasControl3 : InletSearch;
