namespace Acequia.Tools;

/// <summary>Water leaving a piece, described by where it turns up.</summary>
/// <param name="Slot">Where it turns up.</param>
/// <param name="Meets">The node through which a piece standing on that slot takes it.</param>
/// <param name="FallsInto">The node through which the first piece below takes it when the slot is vacant.</param>
/// <param name="Reach">How many storeys it can fall.</param>
public readonly record struct Outlet(Slot Slot, Openings Meets, Openings FallsInto, int Reach = 5);
