namespace Acequia.Game;

/// <summary>
/// The fountains, spouts and lamps of one claim on a fountain block. It builds what the block's codes ask for, and
/// remembers every object so that all of them go when the water does.
/// </summary>
internal sealed class FountainDecoration(FuenteTest3 inlet)
{
    private const float LampHeight = 2.8f;
    private const float CornerLampRange = 40;

    private readonly List<Entity> made = [];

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
        pieza2confuentes = false;
        bool hasOwnSpouts = inlet.tipoPieza is >= FountainKind.Spouts and <= FountainKind.MoreSpouts;
        if (hasOwnSpouts)
            new Spouts(this).doInstanciarChorros();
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

    public void Clear()
    {
        foreach (var entity in made)
            entity.Destroy();
        made.Clear();
    }

    public Entity Create(ByColour<Template> family, Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        Keep(family[inlet.color].CreateChild(inlet.Entity, position, euler, scale));

    public Light AddLamp(Vector2 place, int hue = FountainLight.OwnHue)
    {
        var position = new Vector3(place.X, LampHeight, place.Y);
        var lamp = Keep(Templates.prefabLight1.CreateChild(inlet.Entity, position)).Require<Light>();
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
            new Spouts(this).doInstanciarChorros();
            pieza2confuentes |= made.Count > before;
        }
    }

    private void ScheduleCornerLamp()
    {
        if (!inlet.night)
            return;
        if (Light.Kind is 3 or 4 or 5)
            inlet.After(inlet.CornerLampDelay, activaLight1);
        else if (Light is (2, 2))
            inlet.After(3, activaLight1);
    }

    private void activaLight1() =>
        AddLamp(new Vector2(LowFountains.Corner, -LowFountains.Corner), Light.Hue).Range = CornerLampRange;

    private Entity Keep(Entity entity)
    {
        made.Add(entity);
        return entity;
    }
}
