/*
 * Drives width and height as ratios of _maxWidth and _maxHeight, which baking measures from the
 * element as it stands. Each axis has its own mode, so one may change a layout size while the
 * other changes the local scale. GetLayoutSize reads the live sizes for Value and Bake, and
 * RefreshForValue multiplies the ratios back into sizes.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a width and a height, each in its own mode, as fractions of the authored size.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LayoutVec3PercentageLerper : Vector3Lerper
{
    /// <summary>Which of the element's sizes this lerper drives, or its scale.</summary>
    public enum LayoutLerperMode
    {
        /// <summary>
        /// The casts to LayoutPick rely on both enums giving these names the same numbers.
        /// </summary>
        Min,
        Flexible,
        Preferred,
        Scale,
    }

    public override Vector3 GetLerpedValue(Vector3 from, Vector3 to, float p) => Vector3.Mix(from, to, p);

    [BakeLocal]
    internal Transform _t = null!;

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _widthMode;
    internal LayoutLerperMode _heightMode;
    internal float _maxWidth;
    internal float _maxHeight;

    /// <summary>
    /// With maxima of 200 and 50, a live size of 100 by 50 reads as (0.5, 1, 1). Both maxima must
    /// be non-zero for a usable ratio.
    /// </summary>
    public override Vector3 Value => GetLayoutSize() / new Vector3(_maxWidth, _maxHeight, 1);

    public override void RefreshForValue(Vector3 value)
    {
        base.RefreshForValue(value);
        var (width, height) = (_maxWidth * value.X, _maxHeight * value.Y);
        if (_widthMode == LayoutLerperMode.Scale)
            _t.LocalScale = _t.LocalScale with { X = width };
        else if (IsKnown(_widthMode, nameof(RefreshForValue)))
            _target.SetWidth((LayoutPick)_widthMode, width);

        // A bad width mode still lets the height through.
        if (_heightMode == LayoutLerperMode.Scale)
            _t.LocalScale = _t.LocalScale with { Y = height };
        else if (IsKnown(_heightMode, nameof(RefreshForValue)))
            _target.SetHeight((LayoutPick)_heightMode, height);
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public override void Bake()
    {
        base.Bake();
        // With no layout element the earlier maxima stay.
        if (_target is null)
            return;
        var size = GetLayoutSize();
        (_maxWidth, _maxHeight) = (size.X, size.Y);
    }

    private Vector3 GetLayoutSize()
    {
        // An axis whose mode is unknown keeps this 1, as does Z.
        var size = Vector3.One;
        if (_widthMode == LayoutLerperMode.Scale)
            size.X = _t.LocalScale.X;
        else if (IsKnown(_widthMode, nameof(GetLayoutSize)))
            size.X = _target.GetWidth((LayoutPick)_widthMode);
        if (_heightMode == LayoutLerperMode.Scale)
            size.Y = _t.LocalScale.Y;
        else if (IsKnown(_heightMode, nameof(GetLayoutSize)))
            size.Y = _target.GetHeight((LayoutPick)_heightMode);
        return size;
    }

    /// <summary>
    /// Logs an undefined mode under the caller's name and returns false, so that the caller skips
    /// that axis alone.
    /// </summary>
    private bool IsKnown(LayoutLerperMode mode, string operation)
    {
        if (Enum.IsDefined(mode))
            return true;
        Log.Error($"{GetType().Name}::{operation} could not handle {nameof(LayoutLerperMode)} '{mode}'");
        return false;
    }
}
