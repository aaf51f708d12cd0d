namespace Acequia.Game;

/// <summary>The attribute strings of the editor's files, where they differ from those of the board's snapshot.</summary>
public sealed class DesignAttributeWriter : AttributeWriter
{
    /// <summary>The floor-height code, as it was at the last floor marker.</summary>
    private string combi = "";

    protected override string WithoutBuilder(Entity piece)
    {
        if (piece.NameHas(BoardBuilder.FloorCodePiece))
            combi = BoardGround.doCodificar();
        return base.WithoutBuilder(piece) + Segment.FloorHeights.IfSet(combi);
    }

    protected override char WalledLetter(ControlFijo1 walled) =>
        walled.esTextura[10] && !walled.esTextura[11] && !walled.esTextura[12] ? 'J' : base.WalledLetter(walled);

    protected override string MovableLinks(ControlPieza channel) => FaceLinks(channel);

    protected override string SourceLook(ControlPiezaFuente source) =>
        Segment.PlantLength.IfSet(source.longPlant) + Segment.Look.IfSet(source.texturaS);

    protected override string FountainBlockTail(ControlPiezaC block) =>
        (block.palo.Any(post => post != 0) ? PostDigits(block) : "") + Planting(block) + JetLinkCodes(block)
            + FountainLook(block);
}
