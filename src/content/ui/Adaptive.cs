namespace Acequia.Content;

/// <summary>Gives its widget one place in a wide window and another, perhaps larger, in a tall one.</summary>
public sealed class Adaptive(Spot wide, Spot tall, float tallScale = 1) : Component, IPerFrame
{
    // From this shape on there is room to stack things one above the other.
    private const float TallAspect = 0.8f;

    private bool? wasTall;

    public static bool IsTall => World.Screen.Aspect < TallAspect;

    /// <summary>A tall window's units are small, so what has the room is drawn this much larger there.</summary>
    public static float Zoom => IsTall ? 1.3f : 1;

    public void OnFrame()
    {
        if (wasTall == IsTall)
            return;
        wasTall = IsTall;
        (IsTall ? tall : wide).Place(Entity.Require<Widget>());
        Entity.LocalScale = new Vector3(IsTall ? tallScale : 1);
    }

    protected override void OnEnable() => OnFrame();
}
