/*
 * Sets a trail's width from the target's largest side, halved and multiplied by the authored
 * width.
 */
namespace Vexar.Core.Presentation;

/// <summary>Widens a trail with the target's size.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class TrailTargetMatcher : TargetMatcherMono
{
    [BakeLocal]
    internal TrailRenderer _trail = null!;

    private float _baseWidth;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale) =>
        _trail.WidthMultiplier = Combine(tref.Scale.Max(), scalingMode, scale) * 0.5f * _baseWidth;

    /// <summary>
    /// Read once, before any refresh overwrites it, so that repeated refreshes do not compound.
    /// </summary>
    protected override void OnWake() => _baseWidth = _trail.WidthMultiplier;
}
