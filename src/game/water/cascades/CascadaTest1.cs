namespace Acequia.Game;

/// <summary>Keeps a jet stone's fountain up while the stone is fed and nothing stands on it.</summary>
public class CascadaTest1 : Component, IPerFrame
{
    private const float sphereRadius = 2;

    public bool activa;

    /// <summary>The colour of the next fountain; one that stands keeps its own.</summary>
    public WaterColour color = WaterColour.Azul;

    public required ByColour<Template> prefabFuente;

    /// <summary>The height of the probe for something above.</summary>
    public float distan_y = Cell.Storey;

    public LayerMask mascaraSuelo = LayerMask.Of(Layers.Suelo);

    /// <summary>Follows the probe.</summary>
    public Entity? esferita;

    public Entity? fuente { get; protected set; }

    public virtual void OnFrame()
    {
        if (!activa || doControlObjetoArriba())
            fuente?.Destroy();
        else if (!fuente.Exists())
            doCrearFuente();
    }

    protected virtual void doCrearFuente() => fuente = prefabFuente[color].CreateAttached(Entity, new Vector3(0, 0.7f, 0));

    private bool doControlObjetoArriba()
    {
        var above = Entity.Position + Vector3.UnitY * distan_y;
        esferita?.Position = above;
        return Physics.Check(above, sphereRadius, mascaraSuelo);
    }
}
