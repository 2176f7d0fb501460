namespace Vexar.Core.Presentation;

/// <summary>Shows a layout as it was authored for the right hand, and its mirror image for the left.</summary>
/// <typeparam name="TLayout">The values that differ between the hands.</typeparam>
public abstract class HandednessMirror<TLayout> : ResolvedBehaviour
    where TLayout : struct
{
    [ResolveStatic]
    private protected readonly IConfig _config = null!;

    private TLayout _rightHanded;
    private TLayout _leftHanded;

    internal bool _showLog;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    protected abstract TLayout Values { get; set; }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake()
    {
        base.Bake();
        SolveValues();
    }

    /// <summary>Takes the present layout as the right-handed one, and its mirror as the left-handed.</summary>
    [CallFromInspector]
    public void SolveValues()
    {
        Trace(nameof(SolveValues));
        (_rightHanded, _leftHanded) = (Values, Mirror(Values, _leftHanded));
    }

    /// <summary>Shows the layout for the hand the settings name.</summary>
    [CallFromInspector]
    public void Refresh()
    {
        if (HasServices)
            Refresh(_config.Get(Configs.UiHandedness));
        else
            Log.Warning($"{GetType().Name}::Refresh @ {Name} !_isResolved");
    }

    public void Refresh(UiHandedness handedness)
    {
        switch (handedness)
        {
            case UiHandedness.LeftHanded:
                Refresh_LeftHanded();
                break;
            case UiHandedness.RightHanded:
                Refresh_RightHanded();
                break;
            default:
                Log.Error($"{GetType().Name}::Refresh @ {Name} could not handle {nameof(UiHandedness)} {handedness}");
                break;
        }
    }

    [CallFromInspector]
    public void Refresh_RightHanded()
    {
        Trace(nameof(Refresh_RightHanded));
        Values = _rightHanded;
    }

    [CallFromInspector]
    public void Refresh_LeftHanded()
    {
        Trace(nameof(Refresh_LeftHanded));
        Values = _leftHanded;
    }

    /// <summary>The left-handed layout for a right-handed one; a value it cannot mirror keeps what was there.</summary>
    protected abstract TLayout Mirror(TLayout right, TLayout previousLeft);

    protected static Alignment Opposite(Alignment alignment) => alignment + 2 * (1 - (int)alignment % 3);

    /// <summary>The mirror of an alignment, or the fallback for one that is none of the nine.</summary>
    protected Alignment Opposite(Alignment alignment, Alignment fallback)
    {
        if (Enum.IsDefined(alignment))
            return Opposite(alignment);
        Log.Error($"{GetType().Name}::SolveValues @ {Name} could not handle TextAnchor {alignment}");
        return fallback;
    }

    protected override void Bind() => _cancels += _config.Bind(Configs.UiHandedness, Refresh, BindProtocol.CallNow);

    protected override void OnWake()
    {
        Trace(nameof(OnWake));
        base.OnWake();
    }

    protected override void OnEnable()
    {
        if (HasServices)
            Trace(nameof(OnEnable));
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Trace(nameof(OnDisable));
        base.OnDisable();
    }

    private void Trace(string step)
    {
        if (ShowLog)
            Log.Info($"{GetType().Name}::{step} @ {Name}");
    }
}
