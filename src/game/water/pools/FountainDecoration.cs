namespace Acequia.Game;

/// <summary>
/// The fountains, spouts and lamps of one claim on a fountain block. It builds what the block's codes ask for, and
/// remembers every object so that all of them go when the water does. They go switched off, kept for the codes that they
/// were built for: a later claim with the same codes shows the same objects again, in the order that they were made.
/// </summary>
internal sealed class FountainDecoration(FuenteTest3 inlet)
{
    private const float LampHeight = 2.8f;
    private const float CornerLampRange = 40;

    // The decorations of a few sets of codes are kept, as a preview that goes round its colour sets needs.
    private const int KeptSets = 4;

    private List<(Template Template, Entity Copy)> made = [];
    private readonly List<(Codes Codes, List<(Template, Entity)> Made)> kept = [];
    private List<(Template Template, Entity Copy)>? replay;
    private int replayed;
    private Codes building;
    private Action? cornerLamp;
    private Spouts? spoutMaker;

    // The lamps built ahead as the board is set up, which the decoration keeps as its own once it lights them.
    private readonly Spares ahead = new();

    /// <summary>A pool cell has at least one fountain or spout, and so keeps the fountain sound going.</summary>
    public bool pieza2confuentes { get; private set; }

    public FuenteTest3 Inlet => inlet;
    public FountainTemplates Templates => inlet.templates;
    public FountainLight Light => FountainLight.Read(inlet.configLi);
    public SpoutCode FirstSpout => SpoutCode.Read(inlet.configPit[0]);

    /// <summary>The animation code; 0 for none or for one that is not a digit.</summary>
    public int Animation => inlet.configAnim is [>= '1' and <= '9' and var digit] ? digit - '0' : 0;

    public void doInstanciarFuente()
    {
        building = Codes.Of(inlet);
        for (int i = 0; i < kept.Count; i++)
        {
            if (kept[i].Codes != building)
                continue;
            (replay, replayed) = (kept[i].Made, 0);
            kept.RemoveAt(i);
            break;
        }

        pieza2confuentes = false;
        bool hasOwnSpouts = inlet.tipoPieza is >= FountainKind.Spouts and <= FountainKind.MoreSpouts;
        if (hasOwnSpouts)
            (spoutMaker ??= new Spouts(this)).doInstanciarChorros();
        if (inlet.tipoPieza == FountainKind.SpoutsAndTall)
            UprightFountains.BuildTallCorner(this, 24);
        if (inlet.tipoPieza == FountainKind.Big)
            Create(Templates.prefabBig, new Vector3(0, 25, 0));
        if (inlet.tipoPieza == FountainKind.Pool)
            BuildFromCodes();
        if (hasOwnSpouts || pieza2confuentes)
            FountainCount.StartSound();
    }

    /// <summary>The lamp in the middle of the cell.</summary>
    public void doLights()
    {
        if (Light.Kind is 1 or 5)
            AddLamp(Vector2.Zero, Light.Hue);
    }

    /// <summary>Switches everything off, and keeps it for the next claim with the same codes.</summary>
    public void Clear()
    {
        foreach (var (_, entity) in made)
            entity.Active = false;

        // What the claim had no time to show, such as a lamp that comes on late, is kept with the rest.
        if (replay is not null)
        {
            for (int i = replayed; i < replay.Count; i++)
                made.Add(replay[i]);
            replay.Clear();
        }

        if (made.Count > 0)
        {
            // A claim that built afresh leaves no list to reuse; the new one has room for as much, so that showing
            // these codes again later adds to it without growing it.
            var spare = replay ?? new List<(Template Template, Entity Copy)>(made.Count);
            if (kept.Count == KeptSets)
            {
                foreach (var (_, entity) in kept[0].Made)
                    entity.Destroy();
                spare = kept[0].Made;
                spare.Clear();
                kept.RemoveAt(0);
            }

            kept.Add((building, made));
            made = spare;
        }

        replay = null;
    }

    public Entity Create(ByColour<Template> family, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var template = family[inlet.color];
        return ShowKept(template) ?? Keep(template, ahead.CreateOwnChild(template, inlet.Entity, position, euler, scale));
    }

    /// <summary>
    /// Builds ahead the lamps that a claim by night may light: the one in the middle, the one under the low fountains,
    /// and, on a jet block, the one under the first jet.
    /// </summary>
    /// <param name="fountains">Whether the claim lights the fountains' lamps.</param>
    public void BuildLampsAhead(bool fountains, bool jets)
    {
        var light = Light;
        int lamps = (fountains && light.Kind is 1 or 5 ? 1 : 0)
            + (fountains && inlet.configFuenteB != 0 && (light.Kind is 3 or 4 or 5 || light is (2, 2)) ? 1 : 0)
            + (jets && light is { Kind: 1, IsPlain: true } ? 1 : 0);
        for (int i = 0; i < lamps; i++)
            ahead.BuildAhead(Templates.prefabLight1, inlet.Entity);
    }

    public Light AddLamp(Vector2 place, int hue = FountainLight.OwnHue)
    {
        var position = new Vector3(place.X, LampHeight, place.Y);
        var template = Templates.prefabLight1;
        var lamp = (ShowKept(template) ?? Keep(template, ahead.CreateOwnChild(template, inlet.Entity, position))).Require<Light>();
        lamp.Colour = FountainLight.ColourOf(hue) ?? lamp.Colour;
        return lamp;
    }

    /// <summary>Sets a fountain moving if the block's animation code is one that it knows.</summary>
    /// <param name="plain">The codes that start its own motion.</param>
    /// <param name="numbered">The codes that choose a motion by number.</param>
    public void Animate(Entity fountain, ReadOnlySpan<int> plain, ReadOnlySpan<int> numbered)
    {
        if (numbered.Contains(Animation))
            fountain.Require<Animator>().SetInt("animcode", Animation);
        else if (!plain.Contains(Animation))
            return;
        fountain.Require<Animator>().Enabled = true;
    }

    private void BuildFromCodes()
    {
        bool corner = inlet.configFuente != 0, low = inlet.configFuenteB != 0, centre = inlet.configFuenteCentro != 0;
        // A first code that cannot be read keeps the pool quiet, unless the codes after it do build something.
        bool spouts = inlet.configPit[0] != "" && !FirstSpout.IsOnlyASwitch;
        pieza2confuentes = corner || low || centre || spouts && SpoutCode.IsWellFormed(inlet.configPit[0]);
        if (corner)
            UprightFountains.doConfigFuentes(this);
        if (low)
        {
            LowFountains.doConfigFuentesB(this);
            ScheduleCornerLamp();
        }

        if (centre)
            UprightFountains.doConfigFuentesCentro(this);
        if (spouts)
        {
            int before = made.Count;
            (spoutMaker ??= new Spouts(this)).doInstanciarChorros();
            pieza2confuentes |= made.Count > before;
        }
    }

    private void ScheduleCornerLamp()
    {
        if (!inlet.night)
            return;
        if (Light.Kind is 3 or 4 or 5)
            inlet.After(inlet.CornerLampDelay, cornerLamp ??= activaLight1);
        else if (Light is (2, 2))
            inlet.After(3, cornerLamp ??= activaLight1);
    }

    private void activaLight1() =>
        AddLamp(new Vector2(LowFountains.Corner, -LowFountains.Corner), Light.Hue).Range = CornerLampRange;

    /// <summary>
    /// The next object kept from a claim with the same codes, switched on again, while the objects asked for are those that
    /// it made. Once one is not, what is kept from then on goes, and null says to make a new one.
    /// </summary>
    private Entity? ShowKept(Template template)
    {
        if (replay is null)
            return null;
        if (replayed < replay.Count && replay[replayed] is var (itsTemplate, copy) && itsTemplate == template && !copy.IsDestroyed)
        {
            replayed++;
            copy.Active = true;
            return Keep(template, copy);
        }

        for (int i = replayed; i < replay.Count; i++)
            replay[i].Copy.Destroy();
        replay = null;
        return null;
    }

    private Entity Keep(Template template, Entity entity)
    {
        made.Add((template, entity));
        return entity;
    }

    /// <summary>All that the decoration of a claim is built from.</summary>
    private readonly record struct Codes(
        int Kind, WaterColour Colour, bool Night, int Corner, int Low, int Centre, string Pit1, string Pit2, string Pit3,
        string Pit4, string Animation, string Light, int West, int North, int East, int South)
    {
        public static Codes Of(FuenteTest3 inlet) => new(
            inlet.tipoPieza, inlet.color, inlet.night, inlet.configFuente, inlet.configFuenteB, inlet.configFuenteCentro,
            inlet.configPit[0], inlet.configPit[1], inlet.configPit[2], inlet.configPit[3], inlet.configAnim, inlet.configLi,
            inlet.dirPlano[Side.West], inlet.dirPlano[Side.North], inlet.dirPlano[Side.East], inlet.dirPlano[Side.South]);
    }
}
