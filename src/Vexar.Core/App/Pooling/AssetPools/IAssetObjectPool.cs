namespace Vexar.Core.App;

/// <summary>The asset pool's view of the pool of one template.</summary>
public interface IAssetObjectPool : IDisposable
{
    bool IsReady { get; }

    Option<EngineObject> Asset { get; }

    /// <summary>Does at most one thing that was put off, and says how much of the frame's budget that took.</summary>
    int HandlePendingOperations(int instantiationLimit);

    void Prepare(int count);

    void RegisterOnReady(Action onReady);

    /// <summary>Takes back the instance of a loan, and gives up a get that still waits for its turn.</summary>
    void ReturnId(AssetPoolRef poolRef);
}
