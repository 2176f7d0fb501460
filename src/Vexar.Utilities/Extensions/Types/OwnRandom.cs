namespace Vexar.Utilities;

/// <summary>
/// A generator of its own for one family of picks, so that the game's other draws never shift its series nor it
/// theirs. Its series is seeded from the game's shared source when it first draws, and begins again only when that
/// source is replaced (a new seeded run), so that one seed still gives one run.
/// </summary>
internal sealed class OwnRandom : Random
{
    private Random? _rand;
    private Random? _seededFrom;

    // The base is given a seed only so that it makes no clock-seeded generator of its own; every draw goes to the series.
    public OwnRandom()
        : base(0) { }

    private Random Series
    {
        get
        {
            var source = Basics.Rand.Source;
            if (_rand is null || !ReferenceEquals(source, _seededFrom))
                (_rand, _seededFrom) = (new Random(Basics.Rand.Range(int.MinValue, int.MaxValue)), source);
            return _rand;
        }
    }

    public override int Next() => Series.Next();

    public override int Next(int maxValue) => Series.Next(maxValue);

    public override int Next(int minValue, int maxValue) => Series.Next(minValue, maxValue);

    public override long NextInt64() => Series.NextInt64();

    public override long NextInt64(long maxValue) => Series.NextInt64(maxValue);

    public override long NextInt64(long minValue, long maxValue) => Series.NextInt64(minValue, maxValue);

    public override float NextSingle() => Series.NextSingle();

    public override double NextDouble() => Series.NextDouble();

    public override void NextBytes(byte[] buffer) => Series.NextBytes(buffer);

    public override void NextBytes(Span<byte> buffer) => Series.NextBytes(buffer);

    protected override double Sample() => Series.NextDouble();
}
