namespace Acequia.Game;

/// <summary>
/// The simple editor's loader and saver. Its records are the resources "gamesave" and "solu" with a level's number,
/// and say no more of a piece than whether it is fixed.
/// </summary>
public sealed class SaveLoadManagerDesign : Component
{
    private const string Level = "gamesave", Solution = "solu";
    private const string Fixed = "Y", Movable = "N";

    public IReadOnlyList<Template> prefabPiezas = [];

    // A level's pieces are all named "test", and saved under that name they could never be built again.
    private readonly Dictionary<Entity, string> templateNames = [];

    public void salvarEscena() => Write(Level);

    public void salvarEscenaSolucion() => Write(Solution);

    protected override void OnFirstFrame()
    {
        bool solved = UIManagerSelScript.var_solucion != 0;
        int number = ControladorJuego.nivelActual == 0 ? 1 : ControladorJuego.nivelActual;
        var save = LevelRecords.ReadLevelResource($"{(solved ? Solution : Level)}{number}") ?? new Save();
        for (int i = 0; i < save.Count; i++)
        {
            foreach (var template in prefabPiezas.Where(template => save.pieza[i].Contains(template.Name)))
            {
                var piece = template.Create(save.PositionOf(i));
                piece.Name = solved ? template.Name : "test";
                templateNames[piece] = template.Name;
                if (save.fijo[i] == Fixed && piece.Get<PieceBuilder>() is { } builder)
                    builder.esPiezaFija |= builder is ControlFijo || (builder is ControlPieza && !solved);
            }
        }

        ControladorJuego.requiredFuentes = save.pieza.Count(name => name.Contains("Cub"));
    }

    private void Write(string prefix)
    {
        var save = new Save { level = ControladorJuego.nivelActual };
        foreach (var piece in World.Objects.FindTagged(Tags.Pieza))
        {
            bool isFixed = piece.Get<ControlFijo>() is { esPiezaFija: true };
            save.Add(templateNames.GetValueOrDefault(piece, piece.Name), piece.Position, isFixed ? Fixed : Movable);
        }

        LevelRecords.WriteFile(LevelRecords.FileIn(GameSettings.Current.ExportFolder, prefix), LevelRecords.Encode(save));
    }
}
