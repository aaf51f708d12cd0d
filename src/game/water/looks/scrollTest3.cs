namespace Acequia.Game;

/// <summary>A scroller that changes to another material, once, when its texture has moved a whole width.</summary>
public sealed class scrollTest3 : scrollTest1
{
    public required Material materialSiguiente;

    private float? offsetTest;
    private bool NoCambiada = true;

    public override void OnFrame()
    {
        base.OnFrame();
        offsetTest ??= Offset.X;
        if (!NoCambiada || Offset.X <= offsetTest + 1)
            return;
        rend.Material = materialSiguiente;
        NoCambiada = false;
    }
}
