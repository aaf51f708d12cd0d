namespace Acequia.Game;

/// <summary>The rule of the components that outlive their scene: the first one stays and any other removes itself.</summary>
public static class Singletons
{
    /// <summary>Makes a new component the instance, unless one lives already. Returns whether it did.</summary>
    public static bool KeepAlive<T>(this T newcomer, ref T? instance) where T : Component
    {
        if (instance.Exists())
        {
            newcomer.Entity.Destroy();
            return false;
        }

        instance = newcomer;
        newcomer.Entity.SurvivesSceneLoads = true;
        return true;
    }
}
