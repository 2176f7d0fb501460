/*
 * Checks which methods the warmer compiles ahead of use, mostly by measuring what the JIT still
 * has to do. The two measuring tests warm code first, wait for that to end, then read JitInfo's
 * count for the current thread before and after the first real call; a difference of zero means
 * that nothing was left to compile. The others ask the warmer directly: whether an assembly's file
 * carries compiled code, which classes implement a generic interface method, and which comparer
 * type the runtime would pick. The small private types are the subjects of these questions, so
 * their shape matters more than their behaviour.
 */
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

    /// <summary>
    /// A record struct implements IEquatable of itself, so its default equality comparer differs in
    /// type from that of Plain, which has to fall back on object equality.
    /// </summary>
    private readonly record struct Mark(int Value);

    // Neither equatable nor comparable.
    private readonly struct Plain(int value)
    {
        public int Value => value;
    }

    [Fact]
    public void AnAssemblyIsTakenForCompiledAheadOnlyWhenItsFileCarriesTheCode()
    {
        // .NET's own core library comes compiled ahead; a plain build's assemblies carry only their instructions.
        Assert.True(CodeWarmer.IsCompiledAhead(typeof(object).Assembly));
        Assert.False(CodeWarmer.IsCompiledAhead(typeof(CodeWarmer).Assembly));
        Assert.False(CodeWarmer.IsCompiledAhead(typeof(CodeWarmerTests).Assembly));
        Assert.False(CodeWarmer.IsCompiledInOneImage(typeof(CodeWarmer).Assembly));
        // A file that is missing, or is no assembly, says no rather than failing.
        Assert.False(CodeWarmer.IsCompiledAhead(Path.Combine(AppContext.BaseDirectory, "no-such.dll")));
        var notAnAssembly = Path.GetTempFileName();
        try
        {
            // The text opens with the two letters that begin a Windows executable and then stops,
            // so a check of those letters alone is not enough to answer no.
            File.WriteAllText(notAnAssembly, "MZ, but no more");
            Assert.False(CodeWarmer.IsCompiledAhead(notAnAssembly));
        }
        finally
        {
            File.Delete(notAnAssembly);
        }
    }

    [Fact]
    public void MethodsThatImplementAnInterfaceAreCompiledAheadAndNotAgainAtTheirFirstCall()
    {
        ITally tally = new Tally();
        var methods = typeof(Tally).GetMethods(
            BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        );
        // Warming runs on a thread of its own, and the join makes sure that it has ended: a method
        // still waiting to be compiled would be compiled by the call below and counted.
        var warmer = new Thread(() => Array.ForEach(methods, method => CodeWarmer.Compile(method, [])));
        warmer.Start();
        warmer.Join();

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        // Operands run from left to right: Add(2) returns 2, then Count reads 2, which makes 4.
        var total = tally.Add(2) + tally.Count;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((4, 0L), (total, compiled));
    }

    private interface IShelf
    {
        void Put<T>(T item);
    }

    private sealed class Shelf : IShelf
    {
        public readonly List<object?> Items = [];

        public void Put<T>(T item) => Items.Add(item);
    }

    [Fact]
    public void AGenericMethodCalledThroughAnInterfaceLeadsToItsImplementationsFilledInAlike()
    {
        var put = typeof(IShelf).GetMethod(nameof(IShelf.Put))!;
        // Only Shelf implements IShelf; the other two are there to be passed over.
        Type[] classes = [typeof(Shelf), typeof(Tally), typeof(string)];

        var found = CodeWarmer.Implementations(put.MakeGenericMethod(typeof(Mark)), classes).ToArray();

        Assert.Equal(
            (typeof(Shelf), typeof(Mark)),
            Assert.Single(found) is var only ? (only.DeclaringType, only.GetGenericArguments()[0]) : default
        );
        // All reference types share one compiled body, which needs no such help.
        Assert.Empty(CodeWarmer.Implementations(put.MakeGenericMethod(typeof(string)), classes));
    }

    private readonly record struct Stone(int Weight);

    private sealed class Cairn
    {
        private readonly List<Stone> _stones = [];

        /// <summary>
        /// An empty list that takes 20 stones grows on the way, at 0, 4, 8 and 16 items, so one
        /// call reaches both the plain path of Add and its growth helpers.
        /// </summary>
        public int Pile(int count)
        {
            for (var i = 0; i < count; i++)
                _stones.Add(new(i));
            return _stones.Count;
        }
    }

    // A list over a value type of the game's grows through helpers of its own that adding calls only when it is full:
    // left to the first frame that fills one, they were compiled in it.
    [Fact]
    public void ALibrarysClassOverAValueTypeComesWithTheHelpersThatItsCalledMethodsCall()
    {
        // The filter names Cairn and Stone but not the list over Stone, so the list's methods have
        // to be found by following what Pile calls.
        CodeWarmer.Start(
            "cairn",
            type => type == typeof(Cairn) || type == typeof(Stone),
            keepsToThem: true,
            typeof(Cairn).Assembly
        );
        Assert.True(CodeWarmer.WaitUntilDone(TimeSpan.FromSeconds(60)));
        // Built before the count is read, so that compiling the constructor cannot show up in the
        // result.
        var cairn = new Cairn();

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var piled = cairn.Pile(20);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((20, 0L), (piled, compiled));
    }

    [Fact]
    public void TheDefaultComparerOfAValueTypeIsTheOneTheRuntimePicks()
    {
        (Type Asked, object Picked)[] comparers =
        [
            (typeof(EqualityComparer<int>), EqualityComparer<int>.Default),
            (typeof(EqualityComparer<Suit>), EqualityComparer<Suit>.Default),
            (typeof(EqualityComparer<Mark>), EqualityComparer<Mark>.Default),
            (typeof(EqualityComparer<Plain>), EqualityComparer<Plain>.Default),
            (typeof(EqualityComparer<int?>), EqualityComparer<int?>.Default),
            (typeof(Comparer<float>), Comparer<float>.Default),
            (typeof(Comparer<Suit>), Comparer<Suit>.Default),
        ];
        // The runtime's own Default objects give the expected types, so the test holds no list of
        // internal comparer names to keep up.
        foreach (var (asked, picked) in comparers)
            Assert.Equal(picked.GetType(), CodeWarmer.DefaultComparer(asked));
        // Null is the answer both for a comparer over a reference type and for a type that is no
        // comparer.
        Assert.Null(CodeWarmer.DefaultComparer(typeof(EqualityComparer<string>)));
        Assert.Null(CodeWarmer.DefaultComparer(typeof(List<int>)));
    }
}
