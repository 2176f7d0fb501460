/*
 * Multiplies a baked base scale by a percentage from the settings. Bind subscribes to the setting
 * and applies its present value at once; later changes arrive through the same handler, and
 * Refresh reads the value on demand.
 */
namespace Vexar.Core.Presentation;

/// <summary>Scales its object by the player's setting for the size of battle feedback.</summary>
public sealed class UiScalesWithImpulseFeedbackConfig : ResolvedBehaviour
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [BakeLocal]
    internal Transform _t = null!;

    /// <summary>The scale at 100 %, as the object stood when it was baked.</summary>
    internal Vector3 _baseScale = Vector3.One;

    internal bool _showLog;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

    public override void Bake()
    {
        LogStep(nameof(Bake));
        // This must come before the scale is read, as it fills _t. The scale the object has at
        // this moment becomes the 100 % scale.
        base.Bake();
        _baseScale = _t.LocalScale;
    }

    /// <summary>Applies the setting as it stands now.</summary>
    public void Refresh()
    {
        // _config cannot be read until the services have been resolved.
        if (!HasServices)
        {
            Log.Warning($"{nameof(UiScalesWithImpulseFeedbackConfig)}::Refresh @ {Name} !_isResolved");
            return;
        }
        OnScalePercentChanged(_config.Get(Configs.EncounterImpulseFeedbackScalePercent));
    }

    protected override void OnWake()
    {
        LogStep(nameof(OnWake));
        base.OnWake();
    }

    protected override void OnEnable()
    {
        LogStep(nameof(OnEnable));
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        LogStep(nameof(OnDisable));
        base.OnDisable();
    }

    protected override void Bind() =>
        _cancels += _config.Bind(
            Configs.EncounterImpulseFeedbackScalePercent,
            OnScalePercentChanged,
            BindProtocol.CallNow
        );

    /// <summary>
    /// Works from the base scale and not the present one, so repeated changes do not pile up: a
    /// base of 2 at 150 % gives 3, however often it is set.
    /// </summary>
    private void OnScalePercentChanged(int percent) => _t.LocalScale = _baseScale * percent * 0.01f;

    private void LogStep(string step)
    {
        if (ShowLog)
            Log.Info($"{nameof(UiScalesWithImpulseFeedbackConfig)}::{step} @ {Name}");
    }
}
