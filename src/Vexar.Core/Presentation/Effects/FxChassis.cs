namespace Vexar.Core.Presentation;

/// <summary>The root of an effect: it hands the target, the style and the commands on to the effect's parts.</summary>
public abstract class FxChassis<TModel> : Behaviour, IFxStoppable, IBaked
    where TModel : struct
{
    // Baking collects each list that the template has not filled itself.
    internal StyleMatcherMono[] _styleMatchers = [];
    internal TargetMatcherMono[] _targetMatchers = [];
    internal FxMono[] _fxComponents = [];

    private Action? _onCleanedUp;

    public Option<FxSessionId> SessionId { get; private set; }
    public TModel M { get; private set; }
    public bool HasM => SessionId.HasVal;
    public bool NoM => !HasM;

    /// <summary>True until the end of the first late step.</summary>
    public bool WasJustCreated { get; private set; }

    protected bool AreComponentsDone => Array.TrueForAll(_fxComponents, static component => component.IsCleanedUp);

    public void Set(TModel m, FxSpace space, FxSessionId sessionId, Action? onCleanedUp)
    {
        (SessionId, M, _onCleanedUp, WasJustCreated) = (sessionId.Some(), m, onCleanedUp, true);
        OnSet();
        foreach (var component in _fxComponents)
        {
            component.SetFxSpace(space);
            component.HandlePlay();
        }
    }

    public virtual void CleanUp()
    {
        (SessionId, M) = (default, default);
        _onCleanedUp?.Invoke();
    }

    public void Stop() => StopComponents(static component => component.HandleStop());

    public void StopImmediate() => StopComponents(static component => component.HandleStopImmediate());

    public void Bake()
    {
        Collect(ref _styleMatchers);
        Collect(ref _targetMatchers);
        Collect(ref _fxComponents);
        foreach (var part in SceneObject.GetAllInChildren<IBaked>(includeInactive: true))
        {
            if (part != this)
                part.Bake();
        }
    }

    /// <summary>Places and styles the effect, before its components start.</summary>
    protected abstract void OnSet();

    protected virtual void OnStopping() { }

    protected void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        var position = tref.Position;
        if (position.IsValid())
            Transform.Position = position;
        Transform.Rotation = tref.Rotation;
        foreach (var matcher in _targetMatchers)
            matcher.RefreshForTarget(tref, scalingMode, scale);
    }

    protected void RefreshForStyle(HexStyle style)
    {
        foreach (var matcher in _styleMatchers)
            matcher.RefreshForStyle(style);
    }

    protected void FinishFirstFrame()
    {
        foreach (var component in _fxComponents)
            component.RefreshForNewlyCreatedAndUpdatedForTref();
        WasJustCreated = false;
    }

    private void StopComponents(Action<FxMono> stop)
    {
        if (NoM)
            return;
        OnStopping();
        Array.ForEach(_fxComponents, stop);
    }

    private void Collect<T>(ref T[] parts)
        where T : Component
    {
        if (parts.Length == 0)
            parts = [.. SceneObject.GetAllInChildren<T>(includeInactive: true)];
    }
}
