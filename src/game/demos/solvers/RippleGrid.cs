namespace Acequia.Game;

/// <summary>A sheet of damped springs inside a fixed rim: each cell is pulled towards its neighbours and towards rest.</summary>
public sealed class RippleGrid(int width, int height)
{
    public const float level = 0.5f;

    private const float viscosity = 0.07f;

    public readonly WaterParticle[] particles = [.. Enumerable.Repeat(new WaterParticle { height = level }, width * height)];

    public void Fluid()
    {
        for (int row = width; row < particles.Length - width; row += width)
        {
            for (int k = row + 1; k < row + width - 1; k++)
            {
                float h = particles[k].height;
                particles[k].AddForce(
                    viscosity * (particles[k - 1].height - h) + viscosity * (particles[k + 1].height - h)
                    + viscosity * (particles[k - width].height - h) + viscosity * (particles[k + width].height - h)
                    + viscosity * (level - h));
                particles[k].Advance();
            }
        }
    }

    public record struct WaterParticle
    {
        private const float Damping = 0.8f;

        // Far too slow to move a height; left alone, it would fade into the subnormal floats, which are slow to work with.
        private const float Stopped = 1e-20f;

        public float height, speed;

        public void AddForce(float force) => speed += force;

        public void Advance()
        {
            height += speed;
            speed = MathF.Abs(speed) < Stopped ? 0 : speed * Damping;
        }
    }
}
