/*
 * Copies the reference's layout to the subject on every step, so a change made to the subject
 * elsewhere lasts only until the next one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Keeps one rectangle anchored, placed and sized like another.</summary>
public sealed class RectTransformMatcher : Behaviour
{
    internal UiTransform _subject = null!;
    internal UiTransform _reference = null!;

    protected override void OnStep()
    {
        // Anchors go first because the offsets, position and size that follow are set against
        // them.
        _subject.AnchorMax = _reference.AnchorMax;
        _subject.AnchorMin = _reference.AnchorMin;
        _subject.OffsetMax = _reference.OffsetMax;
        _subject.OffsetMin = _reference.OffsetMin;
        _subject.AnchoredPosition = _reference.AnchoredPosition;
        _subject.SetSize(LayoutAxis.Horizontal, _reference.Size.X);
        _subject.SetSize(LayoutAxis.Vertical, _reference.Size.Y);
    }
}
