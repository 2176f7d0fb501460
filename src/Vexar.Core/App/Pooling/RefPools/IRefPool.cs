namespace Vexar.Core.App;

/// <summary>A repository's view of the pool of one template.</summary>
public interface IRefPool : ICanReturnAssetPoolId, IDisposable
{
    string DebugName { get; }

    /// <summary>False once the template has failed to load or the pool has been disposed.</summary>
    bool IsValid { get; }

    /// <summary>Nothing is lent.</summary>
    bool IsEmpty { get; }

    /// <summary>When the last loan came back. None while something is lent, and before the first loan.</summary>
    Option<float> EmptyTimeStampO { get; }
}
