namespace Acequia.Game;

/// <summary>Lets an animation remove its own object when it ends.</summary>
public sealed class EndBloqueado : Component
{
    public void EndBloqueo() => Entity.Destroy();
}
