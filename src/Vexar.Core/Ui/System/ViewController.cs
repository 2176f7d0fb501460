namespace Vexar.Core.Ui;

/// <summary>A screen or pop-up, driven by one model for each opening. Overrides of the wake, step and set call the base first.</summary>
public abstract class ViewController<T> : PooledViewBehaviour, ICanSetModel<T>
    where T : struct, IFlowModel
{
    internal ViewScalingProtocol _viewScalingProtocol = ViewScalingProtocol.BoundToSafeArea;

    [ShowOnly]
    private int _uniqueMId;

    /// <summary>The model, or its default value while none is held.</summary>
    protected T M;

    protected bool HasM { get; private set; }

    /// <summary>True once ended. A view that was never set has neither this nor <see cref="HasM"/>.</summary>
    protected bool NoM { get; private set; }

    private bool _isPendingFirstFrame;
    private bool _isPendingFrameAfterIntro;

    public ViewScalingProtocol ViewScalingProtocol => _viewScalingProtocol;

    /// <summary>Changes with every model, so that a late answer can tell that it is no longer wanted.</summary>
    public int MId => _uniqueMId;

    public virtual void Set(T m)
    {
        _uniqueMId = unchecked(_uniqueMId + 1);
        (M, HasM, NoM) = (m, true, false);
        _isPendingFirstFrame = true;
    }

    public override void End()
    {
        DisposeM();
        (M, HasM, NoM) = (default, false, true);
        // A hook left due would run for no model, or carry into the next opening before its show has finished.
        _isPendingFirstFrame = _isPendingFrameAfterIntro = false;
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        _isPendingFrameAfterIntro = true;
    }

    [CallFromInspector]
    private void LogM() => Log.Info($"{GetType().Name} '{Name}' {(NoM ? "NO M" : ModelText.Describe(M))}");

    protected override void OnStep()
    {
        if (_isPendingFirstFrame)
        {
            _isPendingFirstFrame = false;
            OneFrameAfterSet();
        }

        if (_isPendingFrameAfterIntro)
        {
            _isPendingFrameAfterIntro = false;
            OneFrameAfterIntroFinished();
        }
    }

    protected virtual void OneFrameAfterSet() { }

    protected virtual void OneFrameAfterIntroFinished() { }

    /// <summary>Releases what was bound in <see cref="Set"/>. The model is still there.</summary>
    protected virtual void DisposeM() { }
}
