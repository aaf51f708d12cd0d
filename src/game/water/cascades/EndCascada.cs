namespace Acequia.Game;

/// <summary>On falling water: the end of its animation lights the landing spheres beside it.</summary>
public sealed class EndCascada : Component
{
    public void activaEsferaSalida()
    {
        var siblings = Entity.Parent?.Children ?? [];
        for (int i = 0; i < siblings.Count; i++)
        {
            if (siblings[i].NameHas(WaterSpheres.Landing))
                siblings[i].Active = true;
        }
    }
}
