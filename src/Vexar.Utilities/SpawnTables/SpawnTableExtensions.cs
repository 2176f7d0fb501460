namespace Vexar.Utilities;

/// <summary>Weighted picks. With one type argument a pick gives the entry, with two the entry's subject.</summary>
public static class SpawnTableExtensions
{
    private const int SeededRollSteps = 100;

    public static T Roll<T, TSpawn>(this IReadOnlyList<TSpawn> spawns)
        where TSpawn : ISpawnWithSubject<T> => Roll<TSpawn>(spawns).SpawnSubject;

    /// <summary>Picks with the shared random source.</summary>
    public static T Roll<T>(this IReadOnlyList<T> i)
        where T : IHasRelativeFrequency => i.ResolveTableRoll(Rand.Range(0f, i.GetTableScale()));

    public static T RollNorm<T, TSpawn>(this IReadOnlyList<TSpawn> spawns, float normalizedRoll)
        where TSpawn : ISpawnWithSubject<T> => spawns.RollNorm(normalizedRoll).SpawnSubject;

    /// <summary>Picks the entry at a fraction of the total weight.</summary>
    public static T RollNorm<T>(this IReadOnlyList<T> i, float normalizedRoll)
        where T : IHasRelativeFrequency => i.ResolveTableRoll(i.GetTableScale() * normalizedRoll);

    public static T RollRand<T, TSpawn>(this IReadOnlyList<TSpawn> spawns, Random rand)
        where TSpawn : ISpawnWithSubject<T> => spawns.RollRand(rand).SpawnSubject;

    /// <summary>Picks with the caller's generator, in whole percents of the total weight.</summary>
    public static T RollRand<T>(this IReadOnlyList<T> i, Random rand)
        where T : IHasRelativeFrequency
    {
        // The total comes before the draw, as with the other picks, so a computed weight sees the same order.
        var scale = i.GetTableScale();
        return i.ResolveTableRoll(scale * (rand.Next(0, SeededRollSteps) / (float)SeededRollSteps));
    }

    public static T ResolveTableRoll<T, TSpawn>(this IReadOnlyList<TSpawn> spawns, float tablespaceRoll)
        where TSpawn : ISpawnWithSubject<T> => spawns.ResolveTableRoll(tablespaceRoll).SpawnSubject;

    /// <summary>The first entry at which the running sum of the weights reaches the roll.</summary>
    public static T ResolveTableRoll<T>(this IReadOnlyList<T> spawns, float tablespaceRoll)
        where T : IHasRelativeFrequency
    {
        var sum = 0f;
        for (var i = 0; i < spawns.Count; i++)
        {
            // The entry handed back is the one whose weight was added, even from a list that makes its items as
            // they are asked for.
            var spawn = spawns[i];
            sum += spawn.RelativeFrequency;
            if (tablespaceRoll <= sum)
                return spawn;
        }
        // A general failure, so that no handler of a narrower kind takes an empty table for a fault of its own.
        throw new Exception(
            $"SpawnTableExtensions::ResolveTableRoll<{typeof(T).Name}> "
                + $"failed to resolve table roll '{tablespaceRoll}' into spawns: '{spawns}'"
        );
    }

    /// <summary>The total weight, added up as a roll is resolved so that a roll of the total always lands.</summary>
    public static float GetTableScale<TSpawn>(this IReadOnlyList<TSpawn> spawns)
        where TSpawn : IHasRelativeFrequency
    {
        var sum = 0f;
        for (var i = 0; i < spawns.Count; i++)
            sum += spawns[i].RelativeFrequency;
        return sum;
    }
}
