namespace Acequia.Tools;

/// <summary>Seeded choices for random play and for damaging records.</summary>
internal static class Picking
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
