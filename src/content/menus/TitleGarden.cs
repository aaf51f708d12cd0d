namespace Acequia.Content;

/// <summary>The garden on the title screen.</summary>
public static class TitleGarden
{
    public static void Build(Func<Vector2, ScreenRegion> region) => GardenView.Build(new Vector3(40, 4, 40), new Vector2(82, 66), region);
}
