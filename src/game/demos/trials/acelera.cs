namespace Acequia.Game;

/// <summary>A gate that gives the ball a push as it comes in.</summary>
public sealed class @acelera : Component, ITriggerListener
{
    public required RigidBody rbBola;
    public float fuerzax = 1, fuerzay = 1, fuerzaz = 1;

    /// <summary>1 once anything has come in.</summary>
    public float test1 { get; private set; }

    /// <summary>1 once the ball has.</summary>
    public float test2 { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        test1 = 1;
        if (other.Entity.Name != "bola")
            return;
        test2 = 1;
        rbBola.AddForce(new Vector3(fuerzax, fuerzay, fuerzaz));
    }

    public void OnTriggerLeave(Collider other) { }
}
