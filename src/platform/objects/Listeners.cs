namespace Acequia.Platform;

/// <summary>A component that is called in every step while it is running.</summary>
public interface IPerFrame
{
    void OnFrame();
}

/// <summary>A component that is told when other colliders come to touch its object's collider, and when they leave.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>Not sent when either side is switched off or destroyed.</summary>
    void OnTriggerLeave(Collider other);
}

/// <summary>A component that is told what the particles of its object's emitter hit: once a step for each object.</summary>
public interface IParticleListener
{
    void OnParticleHit(Entity hit);
}

/// <summary>A component that is told when a scene has finished loading.</summary>
public interface ISceneListener
{
    void OnSceneLoaded(string name);
}

/// <summary>A component that is told of a press on its object's collider, and follows that press wherever it goes.</summary>
public interface IPointerListener
{
    void OnPointerPress();

    /// <summary>Sent in every later step for which the button is held.</summary>
    void OnPointerDrag() { }

    void OnPointerRelease() { }
}
