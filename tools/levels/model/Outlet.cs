namespace Acequia.Tools;

/// <summary>Water leaving a piece, described by where it turns up.</summary>
/// <param name="Spot">Where it turns up.</param>
/// <param name="Meets">The node through which a piece standing on that spot takes it.</param>
/// <param name="FallsInto">The node through which the first piece below takes it when the spot is vacant.</param>
/// <param name="Reach">How many storeys it can fall.</param>
public readonly record struct Outlet(Spot Spot, Openings Meets, Openings FallsInto, int Reach = 5);
