namespace Acequia.Content;

/// <summary>
/// The live gardens of the pack screen. The camera frames about four cells by four round the origin, standing on y 0,
/// up to four storeys high and with room for an island below.
/// </summary>
public static class PackGardens
{
    public static readonly Vector3 Centre = new(0, -2, 0);

    /// <summary>Half the width and height of a garden as the camera sees it.</summary>
    public static readonly Vector2 HalfExtent = new(68, 58);

    /// <summary>Classic, pools, springs, mechanisms, jets by day and jets by night.</summary>
    public static readonly IReadOnlyList<Template> All =
    [
        new("Grupo1", _ => { }),
        new("Grupo2", _ => { }),
        new("Grupo3", _ => { }),
        new("Grupo4", _ => { }),
        new("Grupo5", _ => { }),
        new("Grupo6", _ => { }),
    ];
}
