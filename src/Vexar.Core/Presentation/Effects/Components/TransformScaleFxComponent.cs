namespace Vexar.Core.Presentation;

/// <summary>Scales a transform along a curve, and perhaps back again when the effect stops.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class TransformScaleFxComponent : ScaleAnimationFxMono
{
    [BakeLocal]
    internal Transform _transform = null!;

    protected override Transform ScaledTransform => _transform;

    public override void RefreshForPlayingTime(float t) => _transform.LocalScale = ScaleAt(_animMap, t);

    /// <summary>Checks the map whose property ids it would use; a map takes its ids when it is made.</summary>
    [CallFromInspector]
    public void RefreshPropertyIds()
    {
        if (_animMap is null)
            Log.Error($"{Transform.GetScenePath(3, includeSelfName: true)} missing anim map");
    }

    protected override bool Show(float time)
    {
        var t = Maths.Clamp01(time / _playTime);
        RefreshForPlayingTime(Phase == FxPhase.Stopping ? 1 - t : t);
        return time > _playTime;
    }
}
