namespace Vexar.Engine;

/// <summary>Lends an empty list until the end of a <c>using</c>, to main-thread code that may be re-entered.</summary>
internal readonly ref struct ScratchList<T>(List<T> list)
{
    private static readonly Stack<List<T>> Spare = [];

    public static ScratchList<T> Rent(out List<T> list) => new(list = Spare.TryPop(out var spare) ? spare : []);

    public void Dispose()
    {
        list.Clear();
        Spare.Push(list);
    }
}
