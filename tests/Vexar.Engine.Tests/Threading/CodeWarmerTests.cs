using System.Reflection;
using System.Runtime;

namespace Vexar.Engine.Tests;

public sealed class CodeWarmerTests
{
    private interface ITally
    {
        int Count { get; }
        int Add(int amount);
    }

    private sealed class Tally : ITally
    {
        public int Count { get; private set; }

        public int Add(int amount) => Count += amount;
    }

    private enum Suit
    {
        Cups,
        Wands,
    }

    private readonly record struct Mark(int Value);

    // Neither equatable nor comparable.
    private readonly struct Plain(int value)
    {
        public int Value => value;
    }

    [Fact]
    public void MethodsThatImplementAnInterfaceAreCompiledAheadAndNotAgainAtTheirFirstCall()
    {
        ITally tally = new Tally();
        var methods = typeof(Tally).GetMethods(
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        );
        var warmer = new Thread(() => Array.ForEach(methods, method => CodeWarmer.Compile(method, [])));
        warmer.Start();
        warmer.Join();

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = tally.Add(2) + tally.Count;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((4, 0L), (total, compiled));
    }

    [Fact]
    public void TheDefaultComparerOfAValueTypeIsTheOneTheRuntimePicks()
    {
        Assert.Equal(
            EqualityComparer<int>.Default.GetType(),
            CodeWarmer.DefaultComparer(typeof(EqualityComparer<int>))
        );
        Assert.Equal(
            EqualityComparer<Suit>.Default.GetType(),
            CodeWarmer.DefaultComparer(typeof(EqualityComparer<Suit>))
        );
        Assert.Equal(
            EqualityComparer<Mark>.Default.GetType(),
            CodeWarmer.DefaultComparer(typeof(EqualityComparer<Mark>))
        );
        Assert.Equal(
            EqualityComparer<Plain>.Default.GetType(),
            CodeWarmer.DefaultComparer(typeof(EqualityComparer<Plain>))
        );
        Assert.Equal(
            EqualityComparer<int?>.Default.GetType(),
            CodeWarmer.DefaultComparer(typeof(EqualityComparer<int?>))
        );
        Assert.Equal(Comparer<float>.Default.GetType(), CodeWarmer.DefaultComparer(typeof(Comparer<float>)));
        Assert.Equal(Comparer<Suit>.Default.GetType(), CodeWarmer.DefaultComparer(typeof(Comparer<Suit>)));
        Assert.Null(CodeWarmer.DefaultComparer(typeof(EqualityComparer<string>)));
        Assert.Null(CodeWarmer.DefaultComparer(typeof(List<int>)));
    }
}
