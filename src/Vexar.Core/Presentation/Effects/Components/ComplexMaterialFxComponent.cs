/*
 * Drives material floats and the transform's scale from curves held in a MatAnimMap. Show turns
 * elapsed time into progress from 0 to 1 and picks the play or stop refresh by phase; both end in
 * Refresh, which evaluates the curves into the instance block and sets the scale. The stop uses
 * _stopAnimMap if there is one, and otherwise runs _animMap backwards.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a renderer's material and its own scale, with a second animation for the stop.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class ComplexMaterialFxComponent : ScaleAnimationFxMono
{
    // Authored beside the renderer; the animation scales the component's own transform, as the templates expect.
    [BakeLocal]
    internal Transform _transform = null!;

    [BakeLocal]
    internal Renderer _renderer = null!;

    [BakeLocal]
    internal InstancedPropBlock _mappedInstanceBlock = null!;
    internal float _stopTime = 1;
    internal MatAnimMap? _stopAnimMap = null;
    public bool ShowLog;

    public bool UseStopAnimMap => _stopAnimMap is not null;

    /// <summary>
    /// Either a reversed play or a separate stop map is enough. With both set, the stop map wins in
    /// RefreshForStoppingTime.
    /// </summary>
    protected override bool AnimatesStop => _reverseOnStop || UseStopAnimMap;

    // Asked for each time the effect plays, so made once.
    [field: NotCopied]
    protected override Renderer[] Renderers => field ??= [_renderer];

    protected override void OnWake()
    {
        base.OnWake();
        // A missing map is only reported; Refresh skips a null map, so playing does not throw.
        if (_animMap is null)
            Log.Error($"{Transform.GetScenePath(3, includeSelfName: true)} missing anim map");
    }

    protected override Transform ScaledTransform => Transform;

    public override void HandlePlay()
    {
        if (ShowLog)
            Log.Info($"{Name} {nameof(ComplexMaterialFxComponent)}::HandlePlay");
        base.HandlePlay();
    }

    public override void HandleStop()
    {
        if (ShowLog)
            Log.Info($"{Name} {nameof(ComplexMaterialFxComponent)}::HandleStop");
        base.HandleStop();
    }

    public override void HandleStopImmediate()
    {
        if (ShowLog)
            Log.Info($"{Name} {nameof(ComplexMaterialFxComponent)}::HandleStopImmediate");
        base.HandleStopImmediate();
    }

    public override void RefreshForPlayingTime(float t) => Refresh(_animMap, t, nameof(RefreshForPlayingTime));

    /// <summary>Shows the stop: its own animation at a share of its length, or the play animation backwards.</summary>
    public void RefreshForStoppingTime(float t)
    {
        if (_stopAnimMap is not null)
            Refresh(_stopAnimMap, t, nameof(RefreshForStoppingTime));
        else
            Refresh(_animMap, 1 - t, nameof(RefreshForStoppingTime));
    }

    [CallFromInspector]
    public void RefreshForStoppingTime0() => RefreshForStoppingTime(0);

    [CallFromInspector]
    public void RefreshForStoppingTime1() => RefreshForStoppingTime(1);

    protected override bool Show(float time)
    {
        var isStopping = Phase == FxPhase.Stopping;
        // Clamping holds the last frame when a step overshoots. With a _stopTime of 2 and a time
        // of 0.5 the progress is 0.25, so without a stop map _animMap is shown at 0.75.
        var progress = Maths.Clamp01(time / (isStopping ? _stopTime : _playTime));
        if (isStopping)
            RefreshForStoppingTime(progress);
        else
            RefreshForPlayingTime(progress);
        // True tells the caller that the current phase has reached its end.
        return progress >= 1;
    }

    private void Refresh(MatAnimMap? map, float t, string step)
    {
        // Leaves both the material and the scale as they were.
        if (map is null)
            return;
        foreach (var anim in map.FloatAnims)
        {
            var value = anim.TimeToValue.Evaluate(t);
            if (ShowLog)
                Log.Info(
                    $"{Name} {nameof(ComplexMaterialFxComponent)}::{step} property {anim.PropertyName} = '{value}'"
                );
            _mappedInstanceBlock.Set(anim.PropertyId, value);
        }
        Transform.LocalScale = ScaleAt(map, t);
    }
}
