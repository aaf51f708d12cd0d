namespace Acequia.Content;

/// <summary>
/// The editor's surroundings: a floor of each size, the view of the one in use, day or night, and the signs on the
/// corners where pieces appear and are deleted.
/// </summary>
public sealed class EditorStage : Component, IPerFrame
{
    private static readonly Colour Moonlit = new(0.6f, 0.6f, 0.6f);

    private readonly UIManagerScriptDesign design;
    private readonly BoardView view;
    private readonly Entity spawnMark = MoverRig.Marker("SpawnMark", Theme.Water);
    private readonly Entity binMark = MoverRig.BarredGuide("BinMark");
    private readonly Entity raft = new("SpawnRaft");
    private readonly Label spawnSign, binSign;
    private int framed;

    public EditorStage(UIManagerScriptDesign design, Entity screen)
    {
        this.design = design;
        for (int size = UIManagerScriptDesign.SmallestBoard; size <= UIManagerScriptDesign.LargestBoard; size++)
            Floor.Build(size, workshop: true, design.suelo[size] = new Entity($"suelo{size}x{size}").Hidden());
        Floor.AddRaft(raft);
        MenuParts.AddClearSky(1);
        view = BoardView.Build(UIManagerScriptDesign.SmallestBoard, turner: new RotateCamera4());
        design.light = view.Sun.Entity;
        (spawnSign, binSign) = (Sign(""), Sign("BIN"));

        Label Sign(string text) => screen.Plaque("Sign", default, new(78, 20)).Heading(text, Spot.Centre(), 12, Theme.Cream, 70);
    }

    public void OnFrame()
    {
        if (framed != design.board)
            Frame(framed = design.board);
        var lighting = World.Stage.Lighting;
        (lighting.Sky, lighting.Ambient) = view.Sun.IsRunning ? (null, Colour.White) : (Backdrops.NightSky, Moonlit);
        Pin(spawnSign, spawnMark);
        Pin(binSign, binMark);
    }

    private void Frame(int size)
    {
        var (spawn, bin) = (PieceSpawner.Corner.WithY(Floor.Level), design.DeletionCorner.WithY(Floor.Level));
        (raft.Position, spawnMark.Position, binMark.Position) = (spawn, spawn, bin);

        // In some packs new pieces appear beyond the ring, or on the board itself.
        float beyond = MathF.Max(0, (bin.X - spawn.X) / Cell.Width);
        raft.Active = beyond > 0;
        spawnMark.Active = true;
        binMark.Active = binSign.Entity.Parent!.Active = bin != spawn;
        spawnSign.Text = bin == spawn ? "NEW · BIN" : "NEW";
        view.Reframe(size, new BoardFraming(size) { Inset = EditorHud.Inset, Rings = 1 + beyond * 0.75f });
    }

    private void Pin(Label sign, Entity mark)
    {
        // A sign keeps clear of the piece on its corner: below a corner at the side, and beside the near or the far one.
        var (pixel, middle) = (view.Camera.WorldToScreen(mark.Position), (view.Camera.Shift.X + 1) / 2 * World.Screen.Width);
        var at = pixel / World.Screen.WidgetScale;
        bool atSide = MathF.Abs(pixel.X - middle) > World.Screen.Height / 8f;
        var spot = atSide ? Spot.BottomLeft(at.X, at.Y - 34) : Spot.BottomLeft(at.X + (sign == binSign ? -72 : 72), at.Y - 12);
        spot.Place(sign.Entity.Parent!.Require<Widget>());
    }
}
