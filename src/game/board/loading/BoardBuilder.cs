namespace Acequia.Game;

public enum BuildMode
{
    Normal = 0,

    /// <summary>In a pack with steps, the replay-only pieces stand in for the driven ones.</summary>
    Replay = 1,
}

/// <summary>Creates the pieces of a level record, and turns the pieces on the board back into one.</summary>
public sealed class BoardBuilder(IReadOnlyList<Template> prefabPiezas, BoardGround ground)
{
    /// <summary>The piece whose attribute string holds the heights of the floor.</summary>
    public const string FloorCodePiece = "ConfigLevel";

    // Only a scene's first build moves the floor; the tiles keep their heights after that.
    private bool recuperarSuelo = true;

    /// <summary>Whether a piece of this name must be filled to win.</summary>
    public static bool IsGoal(string name) =>
        name.Contains("CubaFuente") || name.Contains("CuFuente") || name.Contains("CubFuente") || name.Contains("BloqueChorro1");

    public static Save CreateSaveGameObject()
    {
        var save = new Save { level = ControladorJuego.nivelActual };
        var writer = new AttributeWriter();
        foreach (var piece in World.Current.Objects.FindTagged(Tags.Pieza))
            save.Add(piece.Name, piece.Position, writer.Write(piece));
        return save;
    }

    public static void doBorradoPiezas() => World.Current.Objects.FindTagged(Tags.Pieza).ForEach(piece => piece.Destroy());

    /// <summary>Builds a record, and returns the number of its goal fountains.</summary>
    public int doProcesoPiezas(Save save, BuildMode modoProceso = BuildMode.Normal)
    {
        var pack = PackTraits.Current;
        bool usesCodes = pack.parteMech || UIManagerSelScript.var_design == 3;
        var corner = new Cell(Cell.First(pack.sizeTablero), 1, Cell.First(pack.sizeTablero)).Centre;
        var attributes = new PieceAttributes();
        int contadorFuentes = 0;
        float minY = 0;
        for (int i = 0; i < save.Count; i++)
        {
            if ((usesCodes ? TemplateCode.doCodigo(save.pieza[i], prefabPiezas) : save.pieza[i]) is not { } name)
            {
                Log.Warning($"Level {ControladorJuego.nivelActual}: the code of piece {i} names no template.");
                continue;
            }

            bool isFloorCode = name.Contains(FloorCodePiece);
            if (!isFloorCode)
                attributes = AttributeDecoder.doRescatarFijos(save.fijo[i], attributes.tipoResorte);
            else if (recuperarSuelo)
                ShapeFloor(save.fijo[i]);
            if (IsGoal(name) && attributes.resorte != PieceAttributes.ReplayLink)
                contadorFuentes++;
            var position = save.PositionOf(i);
            if ((pack.parteSteps && IsLeftOut(name, attributes, modoProceso)) || Create(name, position) is not { } piece)
                continue;
            if (name.Contains("BloqueTierraFijo") && (position.X == corner.X || position.Z == corner.Z))
                minY = MathF.Min(minY, position.Y);
            if (!isFloorCode)
                AttributeAppliers.Apply(attributes, piece);
        }

        recuperarSuelo = false;
        ground.Finish(pack, minY);
        return contadorFuentes;
    }

    private static bool IsLeftOut(string name, PieceAttributes attributes, BuildMode mode) => mode == BuildMode.Normal
        ? attributes.resorte == PieceAttributes.ReplayLink
        : !name.Contains("BloqueResorte")
            && (attributes.resorte is not ("" or PieceAttributes.ReplayLink) || attributes.configRes[0] != "");

    private void ShapeFloor(string code)
    {
        MoveBloque.config = true;
        ground.doRescatarConfig(code);
    }

    private Entity? Create(string name, Vector3 position)
    {
        var piece = prefabPiezas.FirstOrDefault(template => name.Contains(template.Name))?.Create(position);
        if (piece is not null && name.Contains("Cu") && TemplateCode.ColourOf(name) is not WaterColour.None and var colour)
        {
            // The name is the only place where a record keeps the colour.
            piece.Name = name;
            piece.Get<ControlPiezaC>()?.color = colour;
        }

        return piece;
    }
}
