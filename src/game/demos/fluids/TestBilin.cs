namespace Acequia.Game;

/// <summary>
/// A picker, moved by the arrow keys, that takes the colour blended from the four pixels of the surface round it.
/// </summary>
public sealed class TestBilin : Component, IPerFrame
{
    public required Entity picker;

    private Texture colors = null!;

    public void OnFrame()
    {
        var (x, z) = (picker.Position.X, picker.Position.Z);
        if (x < 1 || z < 1 || x > colors.Width - 1 || z > colors.Height - 1)
        {
            picker.Position = Vector3.One;
            return;
        }

        picker.MoveAlongOwnAxes(new Vector3(World.FrameTime * Input.KeyAxes, 0));
        picker.Require<MeshRenderer>().OwnMaterial.Colour = Bilin(colors, x, z);
    }

    protected override void OnFirstFrame()
    {
        colors = Entity.Require<MeshRenderer>().Material.Texture!.Copy();
        DemoSurface.PlaceByPixels(Entity, colors);
    }

    private static Colour Bilin(Texture field, float xPos, float yPos)
    {
        float x = xPos - 0.5f, y = yPos - 0.5f;
        int ix = (int)x, iy = (int)y;
        return Colour.Lerp(Row(iy), Row(iy + 1), y - iy);

        Colour Row(int row) => Colour.Lerp(field[ix, row], field[ix + 1, row], x - ix);
    }
}
