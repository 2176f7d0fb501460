/*
 * Ties a caller to one playing of a pooled effect by pairing the pool result with a session id.
 * Both stop methods reach the effect through Running, which gives null once the instance is gone
 * or carries another id, so an old token cannot end a later playing. Style and Target are only
 * handed on to callers.
 */
namespace Vexar.Core.Presentation;

/// <summary>The hold on a lasting effect, through which it is moved, restyled and stopped.</summary>
public sealed class FxsToken : IFxStoppable
{
    public enum StopScale
    {
        None = 0,
        Stopped = 1,
        StoppedImmediate = 2,
    }

    /// <summary>Stands in when nothing was played.</summary>
    public static readonly FxsToken Invalid = new(
        AssetPoolResult<SustainedFx>.Invalid,
        FxSessionId.Unused,
        new DummyBindable<HexStyle>(HexStyle.Default),
        new DummyBindable<ITref>(StaticTref.Default)
    );

    private readonly IAssetPoolResult<SustainedFx> _pooledAsset;
    private readonly FxSessionId _targetId;
    private StopScale _currentStop;

    public FxsToken(
        IAssetPoolResult<SustainedFx> pooledAsset,
        FxSessionId targetId,
        IBindable<HexStyle> style,
        IBindable<ITref> target
    )
    {
        _pooledAsset = pooledAsset;
        _targetId = targetId;
        Style = style;
        Target = target;
    }

    public StopScale CurrentStop => _currentStop;
    public IBindable<HexStyle> Style { get; }
    public IBindable<ITref> Target { get; }

    // The instance may have been lent again since this token's effect ended.
    private SustainedFx? Running =>
        _pooledAsset.Fab.HasValOut(out var fab) && fab.Exists() && fab.SessionId == _targetId ? fab : null;

    public void Stop()
    {
        // StoppedImmediate also returns here, so the recorded scale never falls back to Stopped.
        if (CurrentStop != StopScale.None)
            return;
        Running?.Stop();
        // Recorded even when Running gave null, so the token reads as stopped either way.
        _currentStop = StopScale.Stopped;
    }

    public void StopImmediate()
    {
        // Stopped passes this test, so an effect still finishing after Stop can be cut short.
        if (CurrentStop == StopScale.StoppedImmediate)
            return;
        Running?.StopImmediate();
        _currentStop = StopScale.StoppedImmediate;
    }

    public override string ToString() => CurrentStop == StopScale.None ? $"{_pooledAsset}_ON" : $"{_pooledAsset}_OFF";
}
