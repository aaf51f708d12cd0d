/*
 * Picks the object under the pointer once, at the press, and sends it the drags and the release
 * that follow, wherever the pointer has moved since.
 */
namespace Acequia.Platform;

/// <summary>Tells the pointer listeners of the object that a press landed on how that press goes on.</summary>
internal sealed class PointerGrip
{
    private Entity? held;

    public void Update(World world)
    {
        var button = world.Input.Primary;
        if (button.Pressed)
        {
            held = world.CastPointer()?.Entity;
            Tell(static listener => listener.OnPointerPress());
        }
        else if (button.Held)
        {
            Tell(static listener => listener.OnPointerDrag());
        }
        else
        {
            // Idle steps come here too, but held is null after the first, so a release is told
            // once.
            Tell(static listener => listener.OnPointerRelease());
            held = null;
        }
    }

    private void Tell(Action<IPointerListener> notice)
    {
        // With nothing held the count is null and the comparison false, so nobody is called.
        for (int i = 0; i < held?.Components.Count; i++)
        {
            if (held.Components[i] is IPointerListener and Component { IsRunning: true } listener)
                listener.Call(static (component, call) => call((IPointerListener)component), notice);
        }
    }
}
