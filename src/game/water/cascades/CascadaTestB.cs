namespace Acequia.Game;

/// <summary>
/// A plain side cascade for three colours: it probes every frame, lands at once and never hides its landing sphere.
/// </summary>
public sealed class CascadaTestB : Cascade, IPerFrame
{
    private static readonly float[] Depths = [0, 7.92f, 16, 24, 30, 34];
    private static readonly FallPlacement[] Placements =
    [
        new(1.712f, -0.157f, new(0.48f, 0.2f, 0.405f)),
        new(1.73f, -0.443f, new(0.5f, 0.4f, 0.41f)),
        new(1.699f, -0.725f, new(0.5f, 0.6f, 0.4f)),
        new(1.635f, -0.64f, new(0.5f, 0.54f, 0.38f)),
        new(1.7f, -0.798f, new(0.5f, 0.65f, 0.4f)),
    ];

    /// <summary>Falling water for drops of 1 to 3, and for 4 and 5.</summary>
    public required ByColour<Template> prefabCas_1, prefabCas_2;

    public required ByColour<Material> materialColor;
    public required MeshRenderer planoFin;

    private WaterColour color_old = WaterColour.Azul;

    public void OnFrame()
    {
        int height = FirstHit(side.Direction(), Depths);
        if (height == altura && color == color_old)
            return;
        (altura, color_old) = (height, color);
        PutAwayFall();
        if (altura == Blocked || color > WaterColour.Z)
            return;
        planoFin.Material = materialColor[color];
        planoFin.Entity.Active = altura == Bottomless;
        if (altura == Bottomless)
            return;
        CreateFall((altura <= 3 ? prefabCas_1 : prefabCas_2)[color], Placements[altura - 1]);
        PlaceLandingSphere();
        esferaSalida.Light(color);
    }
}
