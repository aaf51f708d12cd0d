namespace Acequia.Game;

/// <summary>The weights of the terms that make up a river's velocity.</summary>
public readonly record struct RiverInfluences(float Relief, float Diff, float Liquid, float Spread);

/// <summary>
/// A height field with a spring near its right edge, a velocity read from its surface, and tracers that ride it.
/// </summary>
public sealed class River : HeightField
{
    public const int numParticles = 2048;

    /// <summary>In cells a frame.</summary>
    public readonly float[] velX, velY;
    public readonly Particle[] particles = new Particle[numParticles];

    private readonly Random random;
    private readonly float[] riverbed;

    // The pushes that the tracers leave for the next velocity step.
    private readonly float[] partGradX, partGradY;
    private int partInd;

    public River(int width, int height, Texture relief, float heightScale, Random random)
        : base(width, height, relief, heightScale)
    {
        this.random = random;
        riverbed = [.. ground];
        int size = ground.Length;
        (velX, velY, partGradX, partGradY) = (new float[size], new float[size], new float[size], new float[size]);
        for (int k = 0; k < size; k++)
            liquid[k] = (width - k % width) * 0.0005f;
        Array.Fill(particles, new Particle { posX = 2, posY = 2 });
    }

    public void Source(float amount) => Pour(width - 10, height / 2, amount);

    /// <summary>Adds water to a cell, and sends the oldest tracer back to the spring.</summary>
    public void Pour(int x, int y, float amount)
    {
        liquid[y * width + x] += amount;
        ParticleReset(partInd);
        partInd = (partInd + 1) % numParticles;
    }

    /// <summary>Raises a flat-topped mound on the riverbed, in place of the last one.</summary>
    public void UserMap(int x, int y, int radius, float strength)
    {
        riverbed.CopyTo(ground, 0);
        for (int row = Math.Max(y - radius, 0); row < Math.Min(y + radius, height); row++)
        {
            for (int column = Math.Max(x - radius, 0); column < Math.Min(x + radius, width); column++)
            {
                float distance = new Vector2(column - x, row - y).Length();
                if (distance <= radius)
                    ground[row * width + column] += MathF.Min((1 - distance / radius) * strength, 0.2f * strength);
            }
        }
    }

    public void VelocityField(RiverInfluences influence)
    {
        for (int row = width; row < liquid.Length - width; row += width)
        {
            for (int k = row + 1; k < row + width - 1; k++)
            {
                velX[k] = Downhill(k, 1, influence) + influence.Spread * partGradX[k];
                velY[k] = Downhill(k, width, influence) + influence.Spread * partGradY[k];
                partGradX[k] = partGradY[k] = 0;
            }
        }
    }

    /// <param name="turbulence">The most water that a tracer pulls into its cell from each of two neighbours.</param>
    /// <param name="leavesImprint">The tracers push each other apart.</param>
    public void MoveParticles(float turbulence, bool leavesImprint)
    {
        for (int i = 0; i < particles.Length; i++)
        {
            ref var particle = ref particles[i];
            var (px, py) = (particle.posX, particle.posY);
            int cell = Math.Clamp((int)py, 1, height - 2) * width + Math.Clamp((int)px, 1, width - 2);
            particle.AddForce(velX[cell], velY[cell]);
            if (px < 1 || py < 1 || px > width - 2 || py > height - 2)
                ParticleReset(i);
            if (turbulence != 0)
                Pull(cell, cell + (particle.velX > 0 ? 1 : -1), cell + (particle.velY > 0 ? width : -width), turbulence);
            if (leavesImprint)
                Imprint(cell);
        }
    }

    private void ParticleReset(int i) =>
        particles[i] = new Particle { posX = width + random.Next(-3, 3) - 20, posY = random.Next(-3, 3) + height / 2 };

    /// <summary>The pull along the axis on which neighbours lie a stride apart.</summary>
    private float Downhill(int k, int stride, in RiverInfluences influence)
    {
        float slope = ground[k - stride] - ground[k] + influence.Liquid * (liquid[k - stride] - liquid[k]);
        float outflow = liquid[k] > 0 ? Drop(k, k + stride) - Drop(k, k - stride) : 0;
        return influence.Relief * slope + influence.Diff * outflow;
    }

    private float Drop(int from, int to) => float.MaxNative(ground[from] + liquid[from] - (ground[to] + liquid[to]), 0);

    private void Pull(int cell, int across, int along, float most)
    {
        float taken = MathF.Min(MathF.Min(liquid[cell], most), MathF.Min(liquid[across], liquid[along]));
        liquid[cell] += 2 * taken;
        liquid[across] -= taken;
        liquid[along] -= taken;
    }

    private void Imprint(int cell)
    {
        int below = cell - width, above = cell + width;
        partGradX[cell] -= velX[cell];
        partGradY[cell] -= velY[cell];
        partGradX[cell - 1] = partGradY[below] -= 0.2f;
        partGradX[cell + 1] = partGradY[above] += 0.2f;
        partGradX[below - 1] = partGradY[below - 1] = partGradX[above - 1] = partGradY[below + 1] -= 0.1f;
        partGradX[above + 1] = partGradY[above + 1] = partGradY[above - 1] = partGradX[below + 1] += 0.1f;
    }

    /// <summary>A tracer, in cells and cells a frame.</summary>
    public record struct Particle
    {
        private const float inertia = 0.9f;

        public float posX, posY, velX, velY;

        public void AddForce(float forceX, float forceY)
        {
            posX += velX += forceX;
            posY += velY += forceY;
            (velX, velY) = (velX * inertia, velY * inertia);
        }
    }
}
