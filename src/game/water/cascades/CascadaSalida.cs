namespace Acequia.Game;

/// <summary>A cascade that falls two storeys from the start and never looks at what is there.</summary>
public sealed class CascadaSalida : Cascade
{
    public required Template prefabCascada;

    protected override void OnFirstFrame()
    {
        altura = 2;
        CreateFall(prefabCascada, Outward(3.13f, -1.76f) with { X = 2.19f }, new Vector3(0.25f, 0.24f, 0.17f));
        PlaceLandingSphere();
        esferaSalida.Active = true;
    }
}
