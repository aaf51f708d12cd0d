namespace Acequia.Game;

/// <summary>A channel that flows past obstacles, and on which the pointer drops tracers.</summary>
public sealed class LatticeBoltzmann : FluidDemo
{
    public required Texture obstacles;

    /// <summary>What is drawn. With both, the velocity; with neither, the picture stays as it is.</summary>
    public bool showDens = true, showVel;

    /// <summary>The tracer, which carries a <see cref="Particle"/>.</summary>
    public required Template part;

    private Lattice lattice = null!;

    protected override void SetUp()
    {
        DemoSurface.PlaceByPixels(Entity, Picture);
        lattice = new Lattice(width, height, obstacles);
    }

    protected override void Step()
    {
        if (UserInput(first: 1) is { First: true } poke)
        {
            var tracer = part.Create(new Vector3(poke.At.X, 1, poke.At.Y), Entity.Euler);
            tracer.Require<Particle>().Init(lattice.ux, lattice.uy, width, height);
        }

        lattice.Step();
    }

    protected override void Draw(Colour[] pixels)
    {
        for (int k = 0; (showDens || showVel) && k < pixels.Length; k++)
        {
            float density = lattice.density[k];
            pixels[k] = showVel ? OfVelocity(lattice.ux[k], lattice.uy[k], 5) : new Colour(0, 0.5f * density, density);
        }
    }

    /// <summary>A tracer that floats on the lattice until its time is up or it nears the edge.</summary>
    public sealed class Particle : Component, IPerFrame
    {
        // In cells; it keeps every look-up inside the lattice.
        private const float Margin = 2;

        public float lifeTime = 60, speed = 1;

        /// <summary>The share of its velocity that it keeps from frame to frame.</summary>
        public float inertia;
        public float velX, velY;

        private float[] vFieldX = [], vFieldY = [];
        private int width, height;

        public void Init(float[] velFieldX, float[] velFieldY, int w, int h)
        {
            (vFieldX, vFieldY, width, height) = (velFieldX, velFieldY, w, h);
            Entity.DestroyAfter(lifeTime);
        }

        public void OnFrame()
        {
            var (x, z) = (Entity.Position.X, Entity.Position.Z);
            if (x < Margin || z < Margin || x > width - Margin || z > height - Margin)
            {
                Entity.Destroy();
                return;
            }

            velX += Bilin(vFieldX, x, z);
            velY += Bilin(vFieldY, x, z);
            Entity.MoveAlongOwnAxes(speed * new Vector3(velX, velY, 0));
            (velX, velY) = (velX * inertia, velY * inertia);
        }

        private float Bilin(float[] field, float xPos, float yPos)
        {
            float x = xPos - 0.5f, y = yPos - 0.5f;
            return GridMaths.Blend(field, width, (int)y * width + (int)x, x - (int)x, y - (int)y);
        }
    }
}
