namespace Vexar.Core.Presentation;

/// <summary>An effect that follows its target and style until it is stopped.</summary>
[UniversalEditorIcon(EditorIcon.FxSustained, false)]
public class SustainedFx : FxChassis<SustainedFx.Model>, ISustainedFxKind
{
    private CancelBundle _cancels = new();

    /// <summary>Whether style changes reach the style matchers.</summary>
    public bool ApplyStyling { get; set; } = true;

    /// <summary>False once it has been told to stop.</summary>
    public bool DoPlay { get; private set; } = true;

    /// <summary>The components not yet and already cleaned up, as last counted while stopping.</summary>
    public int CleanUpPendingCount { get; private set; }

    public int CleanUpFinishedCount { get; private set; }

    /// <summary>Writes where the effect is told to be.</summary>
    [CallFromInspector]
    public void LogTarget() =>
        Log.Info($"{Name} {nameof(SustainedFx)} target: {(HasM ? M.Target.ToString() : "none")}");

    public override void Set(Model m, FxSpace space, FxSessionId sessionId, Action onCleanedUp)
    {
        // A cleared world hands the instance back without a clean-up, so the last session may still be bound.
        _cancels.Clear();
        base.Set(m, space, sessionId, onCleanedUp);
        (WasJustCreated, CleanUpPendingCount, CleanUpFinishedCount) = (true, 0, 0);
        DoPlay = true;
        _cancels += M.Target.Bind(OnTargetChanged, BindProtocol.CallNow);
        _cancels += M.Style.Bind(OnStyleChanged, BindProtocol.CallNow);
        RefreshTargetMatchers(M.Target.Now, M.ScalingMode, M.Scale);
        PlayComponents(space);
    }

    public override void CleanUp()
    {
        _cancels.Clear();
        base.CleanUp();
    }

    public override void Stop() => Stopping(immediately: false);

    public override void StopImmediate() => Stopping(immediately: true);

    public override void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        _t ??= Transform;
        base.Bake();
    }

    protected override void OnDestroy() => _cancels.Clear();

    protected override void OnLateStep()
    {
        if (NoM)
            return;
        if (!DoPlay)
            CheckForCleanUp();
        else if (M.Target.Now.IsValid)
            RefreshForTarget(M.Target.Now);
        // A session that ended in the check above has no components left to refresh.
        if (HasM && WasJustCreated)
        {
            RefreshComponentsForFirstFrame();
            WasJustCreated = false;
        }
    }

    private void Stopping(bool immediately)
    {
        if (NoM)
            return;
        (CleanUpPendingCount, CleanUpFinishedCount) = (0, 0);
        DoPlay = false;
        StopComponents(immediately);
    }

    private void CheckForCleanUp()
    {
        (CleanUpPendingCount, CleanUpFinishedCount) = (0, 0);
        foreach (var component in _fxComponents)
        {
            if (component is null)
                continue;
            if (component.IsCleanedUp)
                CleanUpFinishedCount++;
            else
                CleanUpPendingCount++;
        }
        if (CleanUpPendingCount == 0)
            CleanUp();
    }

    private void RefreshForTarget(ITref tref)
    {
        PlaceAt(tref);
        RefreshTargetMatchers(tref, M.ScalingMode, M.Scale);
    }

    private void OnTargetChanged(ITref t) => RefreshForTarget(t);

    private void OnStyleChanged(HexStyle style)
    {
        KeepDebugColors(style);
        if (ApplyStyling)
            RefreshStyleMatchers(style);
    }

    /// <summary>Where a lasting effect plays, in which colours and how large. Setting a bindable changes it at once.</summary>
    public readonly record struct Model(
        IBindable<ITref> Target,
        IBindable<HexStyle> Style,
        ScalingMode ScalingMode,
        float Scale
    )
    {
        public Model(ITref tref, HexStyle style, ScalingMode scalingMode = ScalingMode.Ignore, float scale = 1)
            : this(new Bindable<ITref>(tref), new Bindable<HexStyle>(style), scalingMode, scale) { }
    }

    /// <summary>A template whose root plays a lasting effect.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<SustainedFx>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }
}
