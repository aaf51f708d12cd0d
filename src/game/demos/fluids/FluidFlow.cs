namespace Acequia.Game;

/// <summary>A river fed by a spring. The first button adds water, and the second raises a mound in its way.</summary>
public sealed class FluidFlow : HeightFieldDemo
{
    /// <summary>Draws the velocity in place of the water.</summary>
    public bool showNormalmap;
    public float diffStrength = 1;
    public float influenceRelief = 1, influenceDiff = 1, influenceLiquid = 1, influenceSpread = 0.05f;
    public float turbulence;

    /// <summary>The mound's radius in cells, and five times its height.</summary>
    public int userRadius = 5;
    public float userStrength = 5;

    /// <summary>The water that the spring gives in a frame.</summary>
    public float source = 0.5f;

    private River river = null!;

    protected override void SetUp() => river = new River(width, height, relief, heightScale, World.Random);

    protected override void Step()
    {
        river.Source(source);
        if (UserInput() is { } poke)
        {
            if (poke.First)
                river.Pour(poke.X, poke.Y, Bucket);
            if (poke.Second)
                river.UserMap(poke.X, poke.Y, userRadius, userStrength);
        }

        river.Fluid(iterations, diffStrength);
        river.VelocityField(new RiverInfluences(influenceRelief, influenceDiff, influenceLiquid, influenceSpread));
        river.MoveParticles(turbulence, leavesImprint: influenceSpread != 0);
    }

    protected override void Draw(Colour[] pixels)
    {
        if (showNormalmap)
        {
            for (int k = 0; k < pixels.Length; k++)
                pixels[k] = OfVelocity(river.velX[k], river.velY[k], 1);
        }
        else
        {
            DrawWater(river, pixels);
        }

        foreach (var particle in river.particles)
            DrawTracer(particle.posX, particle.posY);
    }
}
