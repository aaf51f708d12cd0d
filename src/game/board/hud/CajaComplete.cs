namespace Acequia.Game;

/// <summary>The level-complete box: it names the level and offers Next and Home, or only Home at the end of a pack.</summary>
public sealed class CajaComplete : Component
{
    public required Label labelLevel1;
    public required Button buttonNext, buttonHome;

    /// <summary>The Home button that stands alone.</summary>
    public required Button buttonHome1;

    protected override void OnEnable()
    {
        bool last = Pack.CurrentLevel == Pack.LevelCount;
        buttonNext.Entity.Active = buttonHome.Entity.Active = !last;
        buttonHome1.Entity.Active = last;
        labelLevel1.Text = Leveltexto1.Caption;
    }
}
