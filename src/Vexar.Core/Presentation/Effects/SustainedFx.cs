namespace Vexar.Core.Presentation;

/// <summary>An effect that follows its target and style until it is stopped.</summary>
public sealed class SustainedFx : FxChassis<SustainedFx.Model>, ISustainedFxKind
{
    private CancelBundle _cancels = new();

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

    public override void CleanUp()
    {
        _cancels.Clear();
        base.CleanUp();
    }

    protected override void OnSet()
    {
        // A cleared world hands the instance back without a clean-up.
        _cancels.Clear();
        (DoPlay, CleanUpPendingCount, CleanUpFinishedCount) = (true, 0, 0);
        _cancels += M.Target.Bind(OnTargetChanged, BindProtocol.CallNow);
        _cancels += M.Style.Bind(OnStyleChanged, BindProtocol.CallNow);
    }

    protected override void OnStopping() => (DoPlay, CleanUpPendingCount, CleanUpFinishedCount) = (false, 0, 0);

    protected override void OnDestroy() => _cancels.Clear();

    protected override void OnLateStep()
    {
        if (NoM)
            return;
        if (DoPlay && M.Target.Now.IsValid)
            OnTargetChanged(M.Target.Now);
        else if (!DoPlay)
            CheckForCleanUp();
        if (HasM && WasJustCreated)
            FinishFirstFrame();
    }

    private void CheckForCleanUp()
    {
        (CleanUpPendingCount, CleanUpFinishedCount) = (0, 0);
        foreach (var component in _fxComponents)
        {
            if (component.IsCleanedUp)
                CleanUpFinishedCount++;
            else
                CleanUpPendingCount++;
        }
        if (CleanUpPendingCount == 0)
            CleanUp();
    }

    private void OnTargetChanged(ITref tref) => RefreshForTarget(tref, M.ScalingMode, M.Scale);

    private void OnStyleChanged(HexStyle style)
    {
        if (ApplyStyling)
            RefreshForStyle(style);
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
}
