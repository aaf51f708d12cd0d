namespace Acequia.Game;

/// <summary>Drives its parent piece along a coded path when its link is commanded.</summary>
public sealed class ObservadorResorte : Component
{
    public string conResorte = "";
    public string tipoResorte = "";
    public string valEncima = "";
    public string valDebajo = "";
    public string valMove = "";
}
