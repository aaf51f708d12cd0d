namespace Acequia.Content;

/// <summary>Falling water.</summary>
public static class Falls
{
    public static readonly ByColour<Template> OfSide = new(_ => new Template("Cascada", _ => { }));
    public static readonly ByColour<Template> OfBottom = OfSide, Overflow = OfSide;
    public static readonly ByColour<Template> OfSource = new(_ => new Template("Cascada", root =>
        root.Add(new Animator()).Play(new Clip(1.05f, _ => { }) { Ended = root.Add(new EndCascada()).activaEsferaSalida })));

    public static void Dress(Cascade cascade) { }
}
