namespace Vexar.Utilities;

/// <summary>
/// A component that is driven by one immutable model at a time: <see cref="Set"/> binds it and <see cref="End()"/>
/// releases it, as often as a pool lends it out. Overrides of the wake, the step and <c>Set</c> call the base first.
/// </summary>
public abstract class MControllerBehaviour<T> : Behaviour, ICanEndWithOnFinished, ICanEnd, ICanSetModel<T>, IBaked
    where T : struct, IFlowModel
{
    private bool _isPendingFirstFrame;

    [ShowOnly]
    private int _uniqueMId;

    /// <summary>Changes with every <see cref="Set"/>, so that a late result can tell that it is for an earlier model.</summary>
    public int MId => _uniqueMId;

    /// <summary>The model, or its default value while none is held.</summary>
    protected T M;

    protected bool HasM { get; private set; }

    protected bool NoM { get; private set; } = true;

    protected override void OnWake()
    {
        Resolve.Auto(this);
        BakeUtilities.BakeSanityCheck(this);
    }

    /// <summary>Takes a model. One that is already held is replaced without being disposed.</summary>
    public virtual void Set(T m)
    {
        _uniqueMId = unchecked(_uniqueMId + 1);
        M = m;
        HasM = true;
        NoM = false;
        _isPendingFirstFrame = true;
    }

    /// <summary>Releases what the model bound, while <see cref="M"/> still holds it. It also runs with no model held.</summary>
    protected virtual void DisposeM() { }

    /// <summary>Runs at the component's first step after <see cref="Set"/>, which may fall in the same frame.</summary>
    protected virtual void OneFrameAfterSet() { }

    protected override void OnStep()
    {
        if (!_isPendingFirstFrame)
            return;

        // Cleared first, so that a model set from inside the hook gets a turn of its own.
        _isPendingFirstFrame = false;
        OneFrameAfterSet();
    }

    /// <summary>Ends at once. A class that animates out overrides this, and calls it when the animation is over.</summary>
    public virtual void End(Action? onFinished)
    {
        DropModel();
        if (onFinished is null)
            Log.Info($"null on finished for {GetType().Name} {Name}, this is being obsoleted use End()");
        else
            onFinished();
    }

    public virtual void End() => DropModel();

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Writes the model to the log, a line for each property.</summary>
    [CallFromInspector]
    private void LogM() => Log.Info($"{GetType().Name} '{Name}' {(NoM ? "NO M" : ModelText.Describe(M))}");

    protected sealed override void BeforeDestroy()
    {
        // At quit, whatever it would hand back to is being destroyed as well.
        if (HasM && !Application.IsQuitRequested)
            End();
    }

    private void DropModel()
    {
        DisposeM();
        M = default;
        HasM = false;
        NoM = true;
        _isPendingFirstFrame = false;
    }
}
