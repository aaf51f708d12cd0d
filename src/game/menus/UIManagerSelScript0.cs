namespace Acequia.Game;

/// <summary>The pack screen's controller. Its statics hand the chosen pack to every later scene.</summary>
public sealed class UIManagerSelScript0 : Component
{
    /// <summary>The current pack's number; 0 on the pack screen.</summary>
    public static int parte;

    /// <summary>The jets tab's view: 0 day, 1 night.</summary>
    public static int subparte;

    /// <summary>Design mode: 1 on, 0 off.</summary>
    public static int var_design;

    /// <summary>1 while a mechanism preview holds its spring down.</summary>
    public static int estadoResorte1;

    internal static void ResetStatics() => parte = subparte = var_design = estadoResorte1 = 0;
}
