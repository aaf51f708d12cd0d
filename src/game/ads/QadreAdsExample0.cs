namespace Acequia.Game;

/// <summary>Marks an object as an ad adapter's, and does nothing.</summary>
public sealed class QadreAdsExample0 : Component;
