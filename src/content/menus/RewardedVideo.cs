/*
 * Plays an eight-second animation over the board and reports whether it was watched to the end.
 * The constructor builds the widgets once and starts a clip; from then on Pose works out the whole
 * picture from the share of time gone, keeping nothing between frames. The clip's end and the
 * close button both go through End, which removes the layer and then calls back. Positions inside
 * the film are in the units of its 720 by 400 drawing, with y running down.
 */
namespace Acequia.Content;

/// <summary>
/// The "video" that the ad services play over the board: a spout fills three bowls, and the last lights
/// a bulb.
/// </summary>
public sealed class RewardedVideo
{
    public const float Seconds = 8;

    private const int Bowls = 3, Drops = 7;

    /// <summary>
    /// Must match the size that Scenery is drawn at, since InFilm takes drawing units as they are,
    /// without scaling.
    /// </summary>
    private static readonly Vector2 FilmSize = new(720, 400);

    private static readonly Picture Scenery = new(720, 400,
        Shape.RoundedBox(0, 0, 720, 400, 16, Colour.Hex(0x78BFE3)) with { FootColour = Colour.Hex(0xFFE3CC) },
        Shape.Circle(610, 74, 46, Colour.Hex(0xFFF6D0, 0.8f)) with { Blur = 8 },
        Icons.Line("M250,66H350M280,48H322M450,118H530M470,102H500", 30) with { Colour = Colour.Hex(0xF2FAFC) },
        new Shape("M0,300Q150,230 330,300T720,280V380H0z", Colour.Hex(0xA9D6A0)),
        new Shape("M0,356Q360,330 720,356V384a16,16 0 0 1 -16,16H16a16,16 0 0 1 -16,-16z", Theme.Leaf),
        Shape.RoundedBox(30, 60, 84, 306, 8, Colour.Hex(0x798B91)),
        Icons.Line("M34,120H110M34,180H110M34,240H110M34,300H110M72,64V120M58,120V180M86,180V240M58,240V300M80,300V360", 2)
            with
        { Colour = Colour.Hex(0x5F717A) },
        Shape.RoundedBox(104, 78, 44, 22, 6, Theme.Gold),
        Shape.RoundedBox(178, 210, 44, 150, 6, Colour.Hex(0x798B91)),
        Shape.RoundedBox(318, 270, 44, 88, 6, Colour.Hex(0x798B91)),
        Shape.RoundedBox(458, 330, 44, 30, 6, Colour.Hex(0x798B91)));

    private static readonly Picture Bowl = new(140, 64,
        new Shape("M4,8H136Q134,62 96,62H44Q6,62 4,8z", Theme.Terracotta),
        new Shape("M16,8H124Q121,50 94,50H46Q19,50 16,8z", Colour.Hex(0xB9714A)),
        Icons.Line("M6,8H15M125,8H134", 10) with { Colour = Colour.Hex(0xFFEFD0) });

    private static readonly Picture BowlWater = new(108, 42,
        new Shape("M0,0H108Q105,42 78,42H30Q3,42 0,0z", Colour.Hex(0x6FD8FA)) { FootColour = Theme.Water });

    /// <summary>
    /// Field initialisers run before the constructor's body, so the layer and the arrays are ready
    /// when it starts to fill them.
    /// </summary>
    private readonly Entity root = Widgets.Layer(null, "RewardedVideo");
    private readonly Image[] water = new Image[Bowls];
    private readonly Image[,] drops = new Image[Bowls, Drops];
    private readonly Image bulb;
    private readonly Gauge progress;

    private RewardedVideo(Action<bool> ended)
    {
        var theme = Theme.Current;
        // Covers the screen and blocks the pointer, so that presses do not reach the board behind.
        root.Ground(null, Colour.Hex(0x0C1526, 0.85f)).BlocksPointer = true;
        var card = root.Card("Card", default, FilmSize + new Vector2(40, 124), theme);
        card.Add(new Adaptive(Spot.Centre(), Spot.Centre(), 1.2f));
        var film = card.Image(Scenery, Spot.Top(0, 20 + FilmSize.Y / 2), FilmSize, Colour.White).Entity;
        // Water and drops are added without a place, because Pose sets it. The water follows its
        // bowl so that it is drawn over it.
        for (int i = 0; i < Bowls; i++)
        {
            film.Image(Bowl, InFilm(BowlAt(i)), Bowl.Size, Colour.White);
            water[i] = film.Image(BowlWater, default, BowlWater.Size, Colour.White);
            for (int j = 0; j < Drops; j++)
                drops[i, j] = film.Icon(Icons.Drop, default, 20, Theme.Water);
        }

        bulb = film.Icon(Icons.Bulb, InFilm(new(620, 250)), 130);
        card.Text(
            "Watch the water to the end to earn a credit", Spot.BottomLeft(300, 70), 21, theme.Ink, 552, TextAlignment.Left);
        progress = card.Gauge(Spot.BottomLeft(300, 40), new(552, 12), theme.Groove, Theme.Water);
        card.TextButton(
            "CloseVideo", "CLOSE", Spot.BottomRight(94, 56), new(144, 56), theme.Quiet, () => End(false), Icons.Close);
        root.Add(new Animator()).Play(new Clip(Seconds, Pose) { Ended = () => End(true) });

        // The layer goes first, so the callback already finds the screen without the video.
        // Closing early passes false, and the clip's end passes true.
        void End(bool watched)
        {
            root.Destroy();
            ended(watched);
        }
    }

    /// <param name="ended">Told whether the video was watched to its end.</param>
    public static void Play(Action<bool> ended) => World.Current.Objects.Build(() => _ = new RewardedVideo(ended));

    /// <summary>
    /// The bowls' middles are (200, 184), (340, 244) and (480, 304), one step down to the right
    /// each time, on top of the pillars in Scenery.
    /// </summary>
    private static Vector2 BowlAt(int index) => new(200 + 140 * index, 184 + 60 * index);

    private static Spot InFilm(Vector2 point) => Spot.TopLeft(point.X, point.Y);

    private void Pose(float share)
    {
        // Reaches 1 after 0.3 seconds, however long the video is.
        root.Require<Widget>().Opacity = Ease.Out(share * Seconds / 0.3f);
        progress.Share = share;

        // The film has four equal acts: one for each bowl, and one for the bulb.
        float act = share * (Bowls + 1);
        for (int i = 0; i < Bowls; i++)
        {
            // A bowl waits a quarter of its act for the first drops and fills during the rest. At
            // act 1.6 the second bowl has (0.6 - 0.25) / 0.75, about 0.47; the first is held at 1
            // and the third at 0.
            float full = Math.Clamp((act - i - 0.25f) / 0.75f, 0, 1);
            // The root makes the surface widen quickly at first and slowly later, as in a round
            // bowl.
            water[i].Entity.LocalScale = new Vector3(float.Lerp(0.55f, 1, MathF.Sqrt(full)), full, 1);
            // Half the scaled height is taken off the offset, so the water's bottom stays 18 below
            // the bowl's middle while its surface rises, up to 24 above it when full.
            InFilm(BowlAt(i) + new Vector2(0, 18 - full * BowlWater.Size.Y / 2)).Place(water[i]);
            // The first stream leaves the spout's mouth, and later ones the right lip of the bowl
            // before.
            var from = i == 0 ? new Vector2(146, 89) : BowlAt(i - 1) + new Vector2(62, -30);
            var fall = BowlAt(i) - new Vector2(12, 10) - from;
            for (int j = 0; j < Drops; j++)
            {
                // Three flights an act, with the seven drops a seventh of a flight apart. Before
                // its act a drop's count is negative and so is t, but then the drop is invisible.
                // Flights go on after the act, so the upper streams keep running.
                float flights = (act - i) * 3 - (float)j / Drops, t = flights % 1;
                drops[i, j].Opacity = flights > 0 ? 1 : 0;
                // Across, the drop moves evenly, and down it goes with the square of t, as in a
                // real fall: halfway through a flight it has gone half the way across but a
                // quarter of the way down.
                InFilm(from + fall * new Vector2(t, t * t)).Place(drops[i, j]);
            }
        }

        // Passes from 0 to 1 between acts 3 and 3.4, that is from 6 to 6.8 seconds. It is negative
        // before and ends at 2.5, so the easings are also given values outside 0 to 1.
        float lit = (act - Bowls) * 2.5f;
        bulb.Colour = Colour.Lerp(new Colour(0.55f, 0.62f, 0.7f, 0.5f), Colour.White, Ease.Out(lit));
        bulb.Entity.LocalScale = new Vector3(float.Lerp(0.7f, 1, Ease.Overshoot(lit)));
    }
}
