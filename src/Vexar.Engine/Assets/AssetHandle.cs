namespace Vexar.Engine;

/// <summary>One request to the asset service. It finishes once, on the main thread.</summary>
public abstract class AssetHandle
{
    private bool _isHeld;

    private protected AssetHandle(string name) => Name = name;

    /// <summary>The loads that were neither released nor failed. Steady growth is a leak.</summary>
    public static int OpenCount { get; internal set; }

    /// <summary>What was asked for, for the log.</summary>
    public string Name { get; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public bool IsDone => Status != AssetStatus.None;

    public AssetStatus Status { get; private set; }

    public Exception? Exception { get; private set; }

    /// <summary>The share that has arrived, 0 to 1. Local assets arrive whole.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public abstract object? UntypedResult { get; }

    /// <summary>Completes when the request finishes or is released, and never faults: read the status after.</summary>
    public abstract Task Finished { get; }

    /// <summary>Gives the request up. Subscribers hear no more; other holders of the asset are unaffected.</summary>
    public void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        LetGo();
        OnReleased();
    }

    public override string ToString() => $"{Name} ({Status})";

    /// <summary>Counts this as open until its holder releases it.</summary>
    internal void Hold()
    {
        _isHeld = true;
        OpenCount++;
    }

    private protected void Settle(Exception? failure)
    {
        Exception = failure;
        Status = failure is null ? AssetStatus.Succeeded : AssetStatus.Failed;
        if (failure is not null)
            LetGo();
    }

    private protected abstract void OnReleased();

    private void LetGo()
    {
        if (_isHeld)
            OpenCount--;
        _isHeld = false;
    }
}
