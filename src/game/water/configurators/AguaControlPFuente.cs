namespace Acequia.Game;

/// <summary>Sets up the water nodes of a jet stone, which has no centre node and no inlet search.</summary>
public sealed class AguaControlPFuente : Component
{
    /// <summary>The open nodes.</summary>
    public readonly BySide<bool> ori = new(false);

    public readonly BySide<FuenteCubeta2> origen = new(null!);
    public int tipoPieza;

    /// <summary>The jet codes; an empty one leaves the inlets their own.</summary>
    public string configCho1 = "", configCho2 = "";

    protected override void OnFirstFrame()
    {
        foreach (var node in Sides.Outlets)
        {
            var inlet = origen[node];
            if (!ori[node])
                inlet.Entity.Destroy();
            if (configCho1 != "")
                inlet.configCho1 = configCho1;
            if (configCho2 != "")
                inlet.configCho2 = configCho2;
        }
    }
}
