using System.Diagnostics.CodeAnalysis;

namespace Acequia.Platform;

/// <summary>A reference to something destroyed tests as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
