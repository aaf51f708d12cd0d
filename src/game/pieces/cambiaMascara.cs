namespace Acequia.Game;

/// <summary>
/// Builds a lateral tile: a face of brick along the board's side. Tiles 1 to 4 stand east, south, west and north.
/// </summary>
public sealed class cambiaMascara : PieceBuilder
{
    public Entity objetoRenderer = null!;

    /// <summary>The face of its cell on which a tile of a number stands.</summary>
    public static Side FaceOf(int number) => Side.East.Turned(number - 1);

    protected override void OnCreate()
    {
        if (InPlay)
            (objeto.Tag, objeto.Layer) = (Tags.Map, Layers.Suelo1);
    }

    protected override void OnFirstFrame()
    {
        Paint(objetoRenderer, ChosenLook());
        if (HasPlants)
        {
            int number = Enumerable.Range(1, 4)
                .LastOrDefault(n => Entity.NameHas($"LadrilloLateral{n}") || Entity.NameHas($"LadrilloLat{n}H"), 1);
            AddPlant(Kit.plantasPrefab1, PlantKind(), Vector3.Zero, new(0, (number - 1) * 90, 0), new(10));
        }

        if (configLights is [_, >= '1' and <= '4' and var digit, ..])
        {
            var face = FaceOf(digit - '0');
            foreach (var lamp in (Template[])[Kit.prefabLight1, Kit.prefabFoco1])
                lamp.CreateAttached(Entity, face.Direction() * Cell.Width / 2, new(0, face.InwardYaw(), 0));
        }
    }
}
