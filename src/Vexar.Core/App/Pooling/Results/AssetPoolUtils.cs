namespace Vexar.Core.App;

/// <summary>
/// Reads and gives back loans that are kept in options and lists. Unlike disposing, consuming leaves the result object
/// as it is and says nothing about a failed get.
/// </summary>
public static class AssetPoolUtils
{
    public static Option<AssetPoolRef> Consume(this Option<AssetPoolRef> o)
    {
        (o | AssetPoolRef.Empty).TryReturn();
        return default;
    }

    public static Option<AssetPoolResult<T>> Consume<T>(this Option<AssetPoolResult<T>> o)
    {
        o.ValOr(null)?.Ref.TryReturn();
        return default;
    }

    public static Option<IAssetPoolResult<T>> Consume<T>(this Option<IAssetPoolResult<T>> o)
    {
        o.ValOr(null)?.Ref.TryReturn();
        return default;
    }

    public static void ConsumeAndClear(this IList<AssetPoolRef> subject) =>
        subject.ReturnEach(loan => loan.TryReturn());

    public static void ConsumeAndClear<T>(this IList<T> subject)
        where T : IAssetPoolResult => subject.ReturnEach(result => result.Ref.TryReturn());
}
