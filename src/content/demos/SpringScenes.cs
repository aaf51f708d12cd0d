/*
 * Each method builds a bench where a spring command moves a channel into a gap between a source
 * and a basin. Spring and moving pieces are tied only by the link number "1", given to both as
 * conResorte. Static state is reset before the pieces are built, since it would otherwise carry
 * over from an earlier visit.
 */
using static Acequia.Content.Workbench;

namespace Acequia.Content;

/// <summary>Benches for the springs that no level uses.</summary>
internal static class SpringScenes
{
    private static readonly Material Held = Stonework.Smooth(0xF0C25A, 0x6F9A48);

    public static void DemoSpring()
    {
        var bench = new Workbench(4, 3, "DEMO SPRING",
            "After five seconds the spring presses by itself: a block carries a channel into the gap,\n"
            + "over a tile that is held for it, and a spout turns. Fifteen seconds later they go back.").Framed(headroom: 28);
        // The command shown on the label is static, so a value left by an earlier run must go
        // before the new spring starts.
        Resorte1.ResetStatics();
        var spring = new Entity("Spring", null, At(0, 1, 0)).Add(new Resorte1 { conResorte = "1" });
        bench.Hud.Pin(spring.Entity, () => Resorte1.conResorte1, command => $"Resorte1: {command,-8}", 0);

        Support(0, 2, 1);
        Piece("Bloque1Fuente_3_Azul", 0, 2, 1, isFixed: true);
        Piece("Bloque7_135_", 1, 2, 2);
        Piece("CubaFuente_25_Azul", 2, 1, 0);
        Observe(Piece("BloqueFijo", 1, 1, 2), path: "4");
        Observe(Piece("Bloque7_35_", 2, 1, 1), path: "1");

        // Gives a piece an observer as a separate part, with a look that is driven by it. The link
        // must equal the spring's, or the piece would not answer; only path "4" also gets a
        // valMove.
        void Observe(Entity piece, string path)
        {
            var observer = PieceParts.Part(piece, nameof(ObservadorResorte2)).Add(new ObservadorResorte2
            {
                conResorte = "1",
                tipoResorte = path,
                valEncima = "1",
                valMove = path == "4" ? "1" : "",
                moveSpeed = 6,
                rotationSpeed = 30,
                probes = MechanismTemplates.Probes,
                prefabBloqueado = MechanismTemplates.BlockedMarker,
                materialTextura1 = Held,
                materialTexturaSuelo = bench.Ground.Piso.Children[0].Require<MeshRenderer>().Material,
                materialTexturaPieza = Stonework.Fixed,
            });
            observer.Entity.Add(new DriveLook(observer));
        }
    }

    public static void LatchingPlate()
    {
        var bench = new Workbench(4, 2, "LATCHING PLATE",
            "Put the block on the plate, and the channel slides into the gap.\n"
            + "Lift it off again: this plate never lets go.").Framed(headroom: 30);
        Blackboard.ClearLinks();
        UIManagerScript.activarResortes = true;
        Piece("Bloque1Fuente_3_Azul", 1, 1, 1, isFixed: true);
        Piece("CubaFuente_15_Azul", 3, 1, 1);
        // Link "1" is the one that the plate below presses; path "5" is the move this channel
        // makes.
        var channel = Piece("Bloque7_135_", 2, 1, 0, isFixed: true).Require<PieceBuilder>();
        (channel.conResorte, channel.tipoResorte) = ("1", "5");

        var host = Piece("BloqueFijo", 0, 1, 0, isFixed: true);
        host.Add(new ObservadorResorte1());
        var plate = PieceParts.Part(host, nameof(Resorte4));
        // One feeler is shared by the mechanism and the drawing, so both judge the load by the
        // same reading.
        var feeler = new SpringPlate(LayerMask.Of(Layers.Bloque), altura: 6, tiempo1: 0.6f, tiempo2: 0.6f);
        plate.Add(new Resorte4 { plate = feeler, conResorte = "1" });
        var look = new PlateLook(new Entity("Plate", plate, Vector3.UnitY * PieceParts.Top));
        look.Paint(1);
        // The plate is drawn down while it is loaded or while link 1 has a step above zero. The
        // second test keeps it down after the block has been lifted.
        plate.Add(new Refresher(() => look.Animator.SetBool(SpringPlate.DownFlag, feeler.IsLoaded || Blackboard.Of(1).Step > 0)));
        // The block starts on storey 4 and slides down two, to storey 2, which is directly on top
        // of the host on storey 1.
        bench.Slider("LOAD THE PLATE", "LIFT THE BLOCK", -Vector3.UnitY * 2 * Cell.Storey, Piece("BloqueFijo", 0, 4, 0));
    }
}
