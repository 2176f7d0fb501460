namespace Vexar.Core.App;

/// <summary>How a get from a pool stands.</summary>
public enum AssetPoolResultState
{
    Invalid = 0,
    Valid = 1,
    Pending = 2,
}

/// <summary>A loan, which its holder gives back by disposing it.</summary>
public interface IAssetPoolResult : IDisposable
{
    AssetPoolRef Ref { get; }
    AssetPoolResultState State { get; }
}

/// <summary>A loan whose instance may come later. A callback runs at most once, and at once unless the loan is pending.</summary>
public interface IAssetPoolResult<T> : IAssetPoolResult
{
    Option<T> Fab { get; }

    void RegisterChange(Action<Option<T>> onChange);

    void RegisterValidChange(Action<T> onVal);

    void RegisterChange(Action<T> onVal, Action onNone);
}
