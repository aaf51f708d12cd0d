/*
 * Lays a decoded attribute string over a piece that already holds its template's values. Apply
 * chooses the work by the runtime type of the piece's builder; a lettered piece goes through
 * CodeLetters first, then through helpers that several families share. Two kinds of write must be
 * told apart: Take keeps the template's value when the string gave none, while a plain assignment,
 * often behind a flag, replaces it even with an empty value. Swapping one for the other changes
 * which template values survive.
 */
namespace Acequia.Game;

/// <summary>
/// Writes decoded attributes into a new piece's builder, on top of its template's values. Each family takes its
/// own.
/// </summary>
public static class AttributeAppliers
{
    public static void Apply(PieceAttributes read, Entity piece)
    {
        // A piece with this name counts as having no builder, so nothing is written to it.
        var builder = piece.NameHas("PiedraFuente7") ? null : piece.Get<PieceBuilder>();
        if (read.fijo1 == PieceAttributes.Plain)
        {
            // The decoder also gives the plain letter to a faulted string, but keeps what it read
            // before the fault. Holes and doors read by then still reach a channel; other builders
            // keep their template's values.
            if (builder is ControlPieza plain)
                doPiezaNormal(read, plain);
            return;
        }

        switch (builder)
        {
            case ControlPieza channel:
                doControlPieza(read, channel);
                break;
            case ControlPiezaFuente source:
                CodeLetters.Apply(read.fijo1, source);
                Drive(read, source);
                Dressing(read, source);
                Take(ref source.semiCil, read.semiCil);
                Take(ref source.confColor, read.confColor);
                break;
            case ControlPiezaPfuente stone:
                JetStone(read, stone);
                break;
            case ControlFijo or ControlFijo1:
                Block(read, builder);
                break;
            case ControlPiezaCubetaB basin:
                CodeLetters.Apply(read.fijo1, basin, CodeLetters.BasinLetters);
                LinkAndPath(read, basin);
                break;
            case ControlPiezaC block:
                FountainBlock(read, block);
                break;
            case cambiaMascara tile:
                CodeLetters.Apply(read.fijo1, tile);
                LinkAndPath(read, tile);
                PlantAndLook(read, tile);
                Take(ref tile.configLights, read.configLights);
                break;
            case Resorte plate:
                CodeLetters.Apply(read.fijo1, plate, CodeLetters.PlateLetters);
                // Assigned without a check, so a lettered plate whose string names no link ends
                // with an empty one, not its template's.
                plate.conResorte = read.resorte;
                break;
        }
    }

    private static void doPiezaNormal(PieceAttributes read, ControlPieza channel)
    {
        foreach (var side in Sides.Outlets)
        {
            Take(ref channel.conHole[side], read.hole[side]);
            Take(ref channel.conDoor[side], read.door[side]);
        }
    }

    private static void doControlPieza(PieceAttributes read, ControlPieza channel)
    {
        CodeLetters.Apply(read.fijo1, channel);
        // Only ever sets the mark: one that the template already carries stays, whatever the
        // letter.
        channel.esTextura[2] |= read.fijo1 == 'A';
        channel.esTextura[3] |= read.fijo1 == 'B';
        Mechanisms(read, channel);
        // A plate mode counts on a channel only together with a plate link; Block takes it without
        // one.
        if (read.conResorte3 != "")
            Take(ref channel.modoRes3, read.modoRes3);
        foreach (var side in Sides.All)
            Take(ref channel.conOrigen[side], read.str[side]);
        Dressing(read, channel);
        doPiezaNormal(read, channel);
    }

    private static void JetStone(PieceAttributes read, ControlPiezaPfuente stone)
    {
        // Letter 4 is applied as letter 3, so both give the same stone.
        CodeLetters.Apply(read.fijo1 == '4' ? '3' : read.fijo1, stone, CodeLetters.JetStoneLetters);
        Drive(read, stone);
        PlantAndLook(read, stone);
        Take(ref stone.configCho1, read.configCho1);
        // The second jet needs a first: if the first value is empty, the template keeps both.
        if (read.configCho1 != "")
            Take(ref stone.configCho2, read.configCho2);
    }

    private static void Block(PieceAttributes read, PieceBuilder block)
    {
        CodeLetters.Apply(read.fijo1, block);
        Mechanisms(read, block);
        // Mechanisms copies this value only with a drive link. A block that has just a plate link
        // gets it here.
        if (read.conResorte3 != "")
            block.valDebajo = read.valDebajo;
        Take(ref block.modoRes3, read.modoRes3);
        Dressing(read, block);
        if (block is not ControlFijo1 walled)
            return;
        walled.esTextura[10] |= read.fijo1 is 'I' or 'K';
        if (read.swhaywalls)
            walled.lado.CopyFrom(read.wall);
    }

    private static void FountainBlock(PieceAttributes read, ControlPiezaC block)
    {
        CodeLetters.ApplyToFountainBlock(read.fijo1, block);
        Drive(read, block);
        PlantAndLook(read, block);
        Take(ref block.longPlant, read.longPlant);
        Take(ref block.confColor, read.confColor);
        // Without a wall segment the posts, pits, jet links, fountains, animation and lights are
        // dropped too, even if the string names them. With one they are all assigned, so an absent
        // lights value clears the template's.
        if (!read.swhaywalls)
            return;
        block.lado.CopyFrom(read.wall);
        // CopyTo throws when the target is shorter, so the block's arrays must be at least as long
        // as the decoded ones.
        read.palo.CopyTo(block.palo, 0);
        read.configPit.CopyTo(block.configPit, 0);
        read.configRes.CopyTo(block.configRes, 0);
        (block.configFuente, block.configFuenteB) = (read.configFuente, read.configFB);
        block.configFuenteCentro = read.configFuenteCentro;
        (block.configAnim, block.configLights) = (read.configAnim, read.configLights);
    }

    private static void LinkAndPath(PieceAttributes read, PieceBuilder piece)
    {
        // Link and path go together: a path inherited from the piece before reaches only a piece
        // that names a link itself.
        if (read.swresorte)
            (piece.conResorte, piece.tipoResorte) = (read.resorte, read.tipoResorte);
    }

    private static void Drive(PieceAttributes read, PieceBuilder piece)
    {
        LinkAndPath(read, piece);
        // Once a link is named, both values are replaced, by empty ones too, so none of the
        // template's drive is mixed in.
        if (read.swresorte)
            (piece.valEncima, piece.valMove) = (read.valEncima, read.valMove);
    }

    private static void Mechanisms(PieceAttributes read, PieceBuilder piece)
    {
        Drive(read, piece);
        if (read.swresorte)
            piece.valDebajo = read.valDebajo;
        Take(ref piece.conResorte3, read.conResorte3);
        Take(ref piece.conTipoRes3, read.conTipoRes3);
    }

    private static void PlantAndLook(PieceAttributes read, PieceBuilder piece)
    {
        Take(ref piece.tipoPlant, read.tipoPlant);
        Take(ref piece.texturaS, read.configTexture);
    }

    private static void Dressing(PieceAttributes read, PieceBuilder piece)
    {
        PlantAndLook(read, piece);
        Take(ref piece.longPlant, read.longPlant);
        Take(ref piece.configLights, read.configLights);
    }

    /// <summary>
    /// Empty means "not given", so no string can blank a template value through here.
    /// </summary>
    private static void Take(ref string field, string value) => field = value == "" ? field : value;
}
