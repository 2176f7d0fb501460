namespace Vexar.Utilities;

// Random picks. Each draws exactly once, so a seeded generator always gives the same series of picks.
public static partial class EnumerableMore
{
    // The picks that take no generator draw from one of their own, so that the game's other draws never shift them.
    private static readonly Random Rand = new OwnRandom();

    public static T Random<T>(this IReadOnlyList<T> input) => input[input.RandomIndex()];

    /// <summary>Picks by a roll from 0 to 1. The roll is rounded, which favours the last element over the first.</summary>
    public static T Random<T>(this IReadOnlyList<T> input, float roll) =>
        input[Math.Min((int)MathF.Round(CountToPickFrom(input) * roll), input.Count - 1)];

    /// <summary>Picks by one whole-number draw; a generator that draws past the end gets the last element.</summary>
    public static T Random<T>(this IReadOnlyList<T> input, Random rand)
    {
        var count = CountToPickFrom(input);
        return input[Math.Min(rand.Next(0, count), count - 1)];
    }

    /// <summary>The same text picks the same element in every run. An empty list fails before the text is read.</summary>
    public static T RandomFromSeed<T>(this IReadOnlyList<T> input, string randSeed)
    {
        CountToPickFrom(input);
        return input.Random(new Random(randSeed.GetStableHash()));
    }

    public static int RandomIndex<T>(this IReadOnlyList<T> input) => DrawIndex(CountToPickFrom(input), Rand);

    public static ElementAndIndex<T> RandomWithIndex<T>(this IReadOnlyList<T> input) =>
        input.WithIndex(input.RandomIndex());

    public static ElementAndIndex<T> RandomWithIndex<T>(this IReadOnlyList<T> input, Random rand) =>
        input.WithIndex(DrawIndex(CountToPickFrom(input), rand));

    public static ElementAndIndex<T> WithIndex<T>(this IReadOnlyList<T> input, int index)
    {
        CountToPickFrom(input);
        return new(input[index], index);
    }

    public static T GetAndRemoveRandom<T>(this IList<T> subject) =>
        subject.GetAndRemove(DrawIndex(subject.Count, Rand));

    public static Option<T> TryGetRandom<T>(this IReadOnlyList<T> input) =>
        input.Count > 0 ? input.Random().Some() : Option<T>.None;

    public static Option<T> TryGetAndRemoveRandom<T>(this IList<T> input) =>
        input.Count > 0 ? input.GetAndRemoveRandom().Some() : Option<T>.None;

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = Rand.Next(last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    private static int DrawIndex(int count, Random rand) => Math.Min((int)(rand.NextDouble() * count), count - 1);

    private static int CountToPickFrom<T>(IReadOnlyList<T> input) =>
        input.Count > 0 ? input.Count : throw new Exception("cannot get random item from empty list");
}
