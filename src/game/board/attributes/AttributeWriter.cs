/*
 * Builds the string that AttributeDecoder reads and AttributeAppliers lays over a template. Write
 * picks an arm by the type of the piece's builder, starts with the code letter and appends the
 * segments which that family reads back. Small helpers shared by the arms decide when a segment is
 * written, and their conditions mirror those of the appliers, so a change to one side needs its
 * match on the other. The virtual steps let a subclass respell a part while Write keeps the order.
 */
using static Acequia.Game.Segment;

namespace Acequia.Game;

/// <summary>
/// Turns a live piece back into its attribute string. The level editor overrides the few steps that it spells
/// differently.
/// </summary>
public class AttributeWriter
{
    /// <summary>
    /// The first matching arm wins, so the arms for fixed channels and fixed stones stand before
    /// the general ones for the same types. A movable channel that carries both marks is written as
    /// B.
    /// </summary>
    public string Write(Entity piece) => piece.Get<PieceBuilder>() switch
    {
        ControlPieza { esPiezaFija: true } channel =>
            CodeLetters.Of(channel) + DriveWithBelow(channel) + FaceLinks(channel) + BlockBody(channel) + LookAndLights(channel)
            + HolesAndDoors(channel),
        ControlPieza channel =>
            (channel.esTextura[3] ? 'B' : channel.esTextura[2] ? 'A' : PieceAttributes.Plain) + MovableLinks(channel)
            + HolesAndDoors(channel),
        ControlPiezaFuente source =>
            CodeLetters.Of(source) + Drive(source) + HalfRound.IfSet(source.semiCil) + Plant.IfSet(source.tipoPlant)
            + SourceLook(source) + Preset.IfSet(source.confColor) + Lights.IfSet(source.configLights),
        ControlPiezaPfuente { esPiezaFija: true } stone =>
            CodeLetters.Of(stone, CodeLetters.JetStoneLetters) + Drive(stone) + Plant.IfSet(stone.tipoPlant)
            + (stone.configCho1 == "" ? "" : Jet.Around(stone.configCho1) + AlternateJet.IfSet(stone.configCho2))
            + Look.IfSet(stone.texturaS),
        ControlFijo block => CodeLetters.Of(block) + DriveWithBelow(block) + BlockBody(block) + LookAndLights(block),
        ControlFijo1 walled =>
            WalledLetter(walled) + DriveWithBelow(walled) + BlockBody(walled) + Walls.Around(WallDigits(walled.lado) + "00")
            + LookAndLights(walled),
        ControlPiezaCubetaB basin => CodeLetters.Of(basin, CodeLetters.BasinLetters) + LinkAndPath(basin),
        ControlPiezaC block =>
            CodeLetters.OfFountainBlock(block) + Drive(block) + Walls.Around(WallDigits(block.lado) + Fountains(block))
            + (block.configFuenteB == 0 ? "" : SecondFountain.Around($"{block.configFuenteB}")) + FountainBlockTail(block),
        cambiaMascara tile => CodeLetters.Of(tile) + LinkAndPath(tile) + Plant.IfSet(tile.tipoPlant) + LookAndLights(tile),
        Resorte plate => CodeLetters.Of(plate, CodeLetters.PlateLetters) + Link.IfSet(plate.conResorte),
        ControlPiezaPfuente => $"{PieceAttributes.Plain}",
        _ => WithoutBuilder(piece),
    };

    /// <summary>
    /// Reached when the piece has no builder or one that no arm names. The plain letter makes the
    /// appliers leave such a piece as its template made it.
    /// </summary>
    protected virtual string WithoutBuilder(Entity piece) => $"{PieceAttributes.Plain}";

    /// <summary>
    /// An override changes the letter alone; Write still adds the drive, body, walls and look after
    /// it.
    /// </summary>
    protected virtual char WalledLetter(ControlFijo1 walled) => CodeLetters.Of(walled);

    /// <summary>
    /// What a movable channel writes before its holes and doors: here its face links, which a lettered one reads back and
    /// would lose otherwise when the board is built again from its snapshot, and a second form of its holes.
    /// </summary>
    protected virtual string MovableLinks(ControlPieza channel) =>
        FaceLinks(channel) + Each(Sides.Outlets, HolePair, channel.conHole);

    protected virtual string SourceLook(ControlPiezaFuente source) =>
        Look.IfSet(source.texturaS) + PlantLength.IfSet(source.longPlant);

    /// <summary>All that follows a fountain block's walls and fountains.</summary>
    protected virtual string FountainBlockTail(ControlPiezaC block) =>
        PostDigits(block) + (block.esTextura[CodeLetters.Plants] || block.esTextura10plant ? Planting(block) : "")
        + FountainLook(block) + (block.Entity.NameHas("BloqueChorro") ? JetLinkCodes(block) : "");

    /// <summary>
    /// Written even when all posts are 0. The decoder reads one character for each post, so a value
    /// has to stay within 0 to 9: a 12 would be read as 1 and 2 and push the later posts along.
    /// </summary>
    protected static string PostDigits(ControlPiezaC block) => Posts.Around(string.Concat(block.palo));

    protected static string Planting(PieceBuilder piece) => Plant.IfSet(piece.tipoPlant) + PlantLength.IfSet(piece.longPlant);

    protected static string FountainLook(ControlPiezaC block) =>
        Animation.IfSet(block.configAnim) + Look.IfSet(block.texturaS) + Preset.IfSet(block.confColor)
        + Lights.IfSet(block.configLights);

    /// <summary>
    /// Stops at the first empty code: "ab12", "", "cd34" gives just "ab12". Each code must have
    /// four characters, because the decoder cuts the text in fours.
    /// </summary>
    protected static string JetLinkCodes(ControlPiezaC block) =>
        JetLinks.IfSet(string.Concat(block.configRes.TakeWhile(code => code != "")));

    /// <summary>
    /// Completes the wall segment. Walls 1001, configFuente 2, configFuenteCentro 0 and the pit
    /// code "ab12" make "100120ab12", so both numbers must be single digits.
    /// </summary>
    private static string Fountains(ControlPiezaC block) =>
        $"{block.configFuente}{block.configFuenteCentro}{string.Concat(block.configPit)}";

    /// <summary>
    /// The path is written even when it is empty. Without its tag the decoder would give this piece
    /// the path of the piece before.
    /// </summary>
    private static string LinkAndPath(PieceBuilder piece) =>
        piece.conResorte == "" ? "" : Link.Around(piece.conResorte) + Segment.Path.Around(piece.tipoResorte);

    /// <summary>
    /// Both values are left out without a link, as the appliers would not take them then.
    /// </summary>
    private static string Drive(PieceBuilder piece) =>
        piece.conResorte == "" ? "" : LinkAndPath(piece) + Above.IfSet(piece.valEncima) + Ahead.IfSet(piece.valMove);

    /// <summary>
    /// A piece with both a drive link and a plate link gets this value twice, here and in Plate,
    /// from the same field.
    /// </summary>
    private static string DriveWithBelow(PieceBuilder piece) =>
        piece.conResorte == "" ? "" : Drive(piece) + Below.IfSet(piece.valDebajo);

    /// <summary>
    /// The second drive does not depend on the plate link, and Mechanisms takes it without one as
    /// well.
    /// </summary>
    private static string BlockBody(PieceBuilder piece) =>
        Plant.IfSet(piece.tipoPlant) + (piece.conResorte3 == "" ? "" : Plate(piece))
        + SecondDrive.IfSet(piece.conTipoRes3) + PlantLength.IfSet(piece.longPlant);

    /// <summary>
    /// Repeats the value below because a block may have a plate link and no drive link, and Block
    /// reads it in that case too.
    /// </summary>
    private static string Plate(PieceBuilder piece) =>
        PlateLink.Around(piece.conResorte3) + Below.IfSet(piece.valDebajo) + Segment.PlateMode.IfSet(piece.modoRes3);

    /// <summary>
    /// A lights value of a single character would make the decoder fault the string and the piece
    /// come back plain.
    /// </summary>
    private static string LookAndLights(PieceBuilder piece) => Look.IfSet(piece.texturaS) + Lights.IfSet(piece.configLights);

    protected static string FaceLinks(ControlPieza channel) => Each(Sides.All, FaceLink, channel.conOrigen);

    /// <summary>
    /// The only segments that the appliers take from a channel with the plain letter, so they are
    /// written for fixed and movable channels alike.
    /// </summary>
    private static string HolesAndDoors(ControlPieza channel) =>
        Each(Sides.Outlets, Hole, channel.conHole) + Each(Sides.Outlets, Door, channel.conDoor);

    /// <summary>
    /// The order of Sides.Lateral must follow the side numbers, since the decoder finds side 1 at
    /// the first character. A walled block adds "00" to reach the six digits that the decoder
    /// demands.
    /// </summary>
    private static string WallDigits(BySide<int> walls) => string.Concat(Sides.Lateral.Select(side => walls[side]));

    private static string Each(Side[] sides, Func<Side, Segment> segment, BySide<string> values) =>
        string.Concat(sides.Select(side => segment(side).IfSet(values[side])));
}
