namespace Vexar.Core.Ui;

/// <summary>A screen or pop-up, driven by one model for each opening. Overrides of the wake, step and set call the base first.</summary>
public abstract class ViewController<T> : PooledViewBehaviour, ICanSetModel<T>
    where T : struct, IFlowModel
{
    internal ViewScalingProtocol _viewScalingProtocol = ViewScalingProtocol.BoundToSafeArea;
    private bool _isPendingFirstFrame;
    private bool _isPendingFrameAfterIntro;

    public ViewScalingProtocol ViewScalingProtocol => _viewScalingProtocol;

    /// <summary>Changes with every model, so that a late answer can tell that it is no longer wanted.</summary>
    public int MId { get; private set; }

    protected T M { get; private set; }
    protected bool HasM { get; private set; }

    /// <summary>True once ended. A view that was never set has neither this nor <see cref="HasM"/>.</summary>
    protected bool NoM { get; private set; }

    public virtual void Set(T m)
    {
        MId++;
        (M, HasM, NoM) = (m, true, false);
        _isPendingFirstFrame = true;
    }

    public override void End()
    {
        DisposeM();
        (M, HasM, NoM) = (default, false, true);
        _isPendingFirstFrame = _isPendingFrameAfterIntro = false;
    }

    public override void HandleIntroFinished() => _isPendingFrameAfterIntro = true;

    [CallFromInspector]
    public void LogM() => Log.Info($"{GetType().Name} '{Name}' {(NoM ? "NO M" : ModelText.Describe(M))}");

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
