namespace Acequia.Game;

/// <summary>Shows one fluid demo at a time, on a surface one world unit wide.</summary>
public sealed class GUIManager : Component
{
    public required IReadOnlyList<Entity> fluidObjs;

    public void LoadObj(int iObj)
    {
        DemoSurface.LookDown(new Vector3(0.5f, 10, 0.125f), viewWidth: 1);
        for (int i = 0; i < fluidObjs.Count; i++)
            fluidObjs[i].Active = i == iObj;
    }

    public void Reset() => World.LoadScene(World.SceneName);
}
