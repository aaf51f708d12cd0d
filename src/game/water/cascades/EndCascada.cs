namespace Acequia.Game;

/// <summary>On falling water: the end of its animation lights the landing spheres beside it.</summary>
public sealed class EndCascada : Component
{
    public void activaEsferaSalida()
    {
        foreach (var sibling in Entity.Parent?.Children ?? [])
        {
            if (sibling.NameHas(WaterSpheres.Landing))
                sibling.Active = true;
        }
    }
}
