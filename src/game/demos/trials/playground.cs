namespace Acequia.Game;

/// <summary>
/// An object that follows the pointer in one upright plane until a click puts it down, which it allows only above
/// ground that can be built on. The second button throws it away.
/// </summary>
public sealed class @playground : Component, IPerFrame
{
    private const float Depth = 0.6f, ProbeLength = 50;

    public Colour okColor, noColor;

    private Camera mCamera = null!;

    public bool placed { get; private set; }
    public bool placeable { get; private set; }

    public void OnFrame()
    {
        if (World.CastPointer() is { } hit)
        {
            Entity.Position = mCamera.ScreenToWorld(Input.Pointer, hit.Distance) with { Z = Depth };
            placed = Input.Primary.Released && placeable;
            if (placed)
                Paint(Colour.White);
            if (Input.Secondary.Released)
                Entity.Destroy();
        }

        if (Physics.Cast(new Ray(Entity.Position, -Vector3.UnitY), LayerMask.All, ProbeLength, except: Entity) is { } below)
        {
            placeable = below.Entity.Tag == Tags.Map;
            Paint(placeable ? okColor : noColor);
        }

        if (placed)
            Remove();
    }

    protected override void OnFirstFrame() => mCamera = World.Objects.FindNamed("Main Camera")!.Require<Camera>();

    private void Paint(Colour colour) => Entity.Require<MeshRenderer>().OwnMaterial.Colour = colour;
}
