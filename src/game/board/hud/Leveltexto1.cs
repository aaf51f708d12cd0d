namespace Acequia.Game;

/// <summary>The caption that gives the level's place in its pack.</summary>
public class Leveltexto1 : Component
{
    public required Label texto1;

    public static string Caption => $"LEVEL {Pack.CurrentLevel}";

    protected override void OnFirstFrame() => texto1.Text = Pack.Current is null ? "" : Caption;
}
