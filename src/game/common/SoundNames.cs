namespace Acequia.Game;

/// <summary>The keys of the audio players' tables.</summary>
public static class SoundNames
{
    public const string Click = "Click";

    /// <summary>The garden's ambience.</summary>
    public const string Chill = "Chill";

    /// <summary>The menus' music.</summary>
    public const string Musica = "Musica";

    public const string MusicaLevel = "MusicaLevel";
    public const string SonidoFuente = "SonidoFuente";
    public const string SonidoResorte = "SonidoResorte";
    public const string SonidoCompleted = "SonidoCompleted";

    /// <summary>A piece lands.</summary>
    public const string SoundBlock = "SoundBlock";

    /// <summary>A driven piece grinds along.</summary>
    public const string Piedra = "Piedra";

    /// <summary>A credit is granted.</summary>
    public const string SonidoBuy = "SonidoBuy";
}
