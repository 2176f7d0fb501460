namespace Vexar.Core.Presentation;

/// <summary>The hold on a lasting effect, through which it is moved, restyled and stopped.</summary>
public sealed class FxsToken(
    IAssetPoolResult<SustainedFx> pooledAsset,
    FxSessionId targetId,
    IBindable<HexStyle> style,
    IBindable<ITref> target
) : IFxStoppable
{
    public enum StopScale
    {
        None,
        Stopped,
        StoppedImmediate,
    }

    /// <summary>Stands in when nothing was played.</summary>
    public static readonly FxsToken Invalid = new(
        AssetPoolResult<SustainedFx>.Invalid,
        FxSessionId.Unused,
        new DummyBindable<HexStyle>(HexStyle.Default),
        new DummyBindable<ITref>(StaticTref.Default)
    );

    public StopScale CurrentStop { get; private set; }
    public IBindable<HexStyle> Style => style;
    public IBindable<ITref> Target => target;

    // The instance may have been lent again since this token's effect ended.
    private SustainedFx? Running =>
        pooledAsset.Fab.HasValOut(out var fab) && fab.Exists() && fab.SessionId == targetId ? fab : null;

    public void Stop()
    {
        if (CurrentStop != StopScale.None)
            return;
        Running?.Stop();
        CurrentStop = StopScale.Stopped;
    }

    public void StopImmediate()
    {
        if (CurrentStop == StopScale.StoppedImmediate)
            return;
        Running?.StopImmediate();
        CurrentStop = StopScale.StoppedImmediate;
    }

    public override string ToString() => CurrentStop == StopScale.None ? $"{pooledAsset}_ON" : $"{pooledAsset}_OFF";
}
