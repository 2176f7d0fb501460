namespace Vexar.Core.Presentation;

/// <summary>The root of an effect: it hands the target, the style and the commands on to the effect's parts.</summary>
public abstract class FxChassis<TModel> : Behaviour, IFxStoppable, IBaked
    where TModel : struct
{
    internal Transform _t = null!;

    // Baking collects each list unless the template has asked to keep its own.
    internal StyleMatcherMono[] _styleMatchers = [];
    internal TargetMatcherMono[] _targetMatchers = [];
    internal FxMono[] _fxComponents = [];
    internal bool _manuallyDefineStylables;
    internal bool _manuallyDefineTargetMatchers;
    internal bool _manuallyDefineFxComponents;

    // The colours of the last style received, for looking at a running effect.
    internal Color _debugLastStyleColor = new(0, 0, 0, 1);
    internal Color _debugLastStyleSecondaryColor = new(0, 0, 0, 1);
    internal Color _debugLastStyleDarkColor = new(0, 0, 0, 1);

    private Action? _onCleanedUp;

    public Option<FxSessionId> SessionId { get; private set; }
    public TModel M { get; private set; }
    public bool HasM { get; private set; }
    public bool NoM { get; private set; } = true;

    /// <summary>True from the play until the end of the first late step.</summary>
    public bool WasJustCreated { get; protected set; }

    private Transform T => _t ?? Transform;

    public virtual void Set(TModel m, FxSpace space, FxSessionId sessionId, Action onCleanedUp) =>
        (SessionId, M, HasM, NoM, _onCleanedUp) = (sessionId.Some(), m, true, false, onCleanedUp);

    public virtual void CleanUp()
    {
        (SessionId, M, HasM, NoM) = (default, default, false, true);
        _onCleanedUp?.Invoke();
    }

    public abstract void Stop();

    public abstract void StopImmediate();

    public virtual void Bake()
    {
        Collect(ref _styleMatchers, _manuallyDefineStylables);
        Collect(ref _targetMatchers, _manuallyDefineTargetMatchers);
        Collect(ref _fxComponents, _manuallyDefineFxComponents);
        foreach (var part in SceneObject.GetAllInChildren<IBaked>(includeInactive: true))
        {
            if (part != this)
                part.Bake();
        }
    }

    /// <summary>Places the effect at a target whose position is finite; the rotation is always taken.</summary>
    protected void PlaceAt(ITref tref)
    {
        var position = tref.Position;
        if (position.IsValid())
            T.Position = position;
        T.Rotation = tref.Rotation;
    }

    protected void RefreshTargetMatchers(ITref tref, ScalingMode scalingMode, float scale)
    {
        foreach (var matcher in _targetMatchers)
            matcher?.RefreshForTarget(tref, scalingMode, scale);
    }

    protected void RefreshStyleMatchers(HexStyle style)
    {
        foreach (var matcher in _styleMatchers)
            matcher?.RefreshForStyle(style);
    }

    protected void KeepDebugColors(HexStyle style) =>
        (_debugLastStyleColor, _debugLastStyleSecondaryColor, _debugLastStyleDarkColor) = (
            style.Color,
            style.SecondaryColor,
            style.DarkColor
        );

    protected void PlayComponents(FxSpace space)
    {
        foreach (var component in _fxComponents)
        {
            if (component is null)
                continue;
            component.SetFxSpace(space);
            component.HandlePlay();
        }
    }

    protected void StopComponents(bool immediately)
    {
        foreach (var component in _fxComponents)
        {
            if (component is null)
                continue;
            if (immediately)
                component.HandleStopImmediate();
            else
                component.HandleStop();
        }
    }

    protected void RefreshComponentsForFirstFrame()
    {
        foreach (var component in _fxComponents)
            component?.RefreshForNewlyCreatedAndUpdatedForTref();
    }

    /// <summary>Whether every component is done; it stops asking at the first that is not.</summary>
    protected bool AreComponentsDone()
    {
        foreach (var component in _fxComponents)
        {
            if (component is not null && !component.IsCleanedUp)
                return false;
        }
        return true;
    }

    private void Collect<T>(ref T[] parts, bool manuallyDefined)
        where T : Component
    {
        if (!manuallyDefined)
            parts = [.. SceneObject.GetAllInChildren<T>(includeInactive: true)];
    }
}
