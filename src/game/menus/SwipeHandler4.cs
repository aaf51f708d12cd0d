namespace Acequia.Game;

/// <summary>A carousel of two pages that keeps its own count and always opens on the first.</summary>
public sealed class SwipeHandler4() : PageCarousel(pages: 2, flickStrength: 7, arrivalDistance: 2)
{
    protected override int Page { get; set; } = 1;
}
