namespace Vexar.Utilities;

/// <summary>
/// A generator of its own for one family of picks, so that the game's other draws never shift its series nor it
/// theirs. It is seeded from the game's shared source when it first draws, and again only when that source is replaced
/// (a new seeded run), so that one seed still gives one run.
/// </summary>
internal sealed class OwnRandom
{
    private Random? _rand;
    private Random? _seededFrom;

    public Random Get()
    {
        var source = Basics.Rand.Source;
        if (_rand is null || !ReferenceEquals(source, _seededFrom))
            (_rand, _seededFrom) = (new Random(Basics.Rand.Range(int.MinValue, int.MaxValue)), source);
        return _rand;
    }
}
