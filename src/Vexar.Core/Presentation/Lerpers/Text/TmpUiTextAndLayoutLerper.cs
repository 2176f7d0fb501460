/*
 * Shows text, colour and font size straight on the label and turns a relative height into a layout
 * height. RefreshForHeight multiplies by the context height and writes to the layout element, and
 * Height divides by the same number to read it back. Both go through Mode, so they touch the same
 * layout figure. Text measuring wraps at the width of the UI transform.
 */
namespace Vexar.Core.Presentation;

/// <summary>A text and height lerper on a label that measures itself and on its own layout element.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TmpUiTextAndLayoutLerper : UiTextAndLayoutLerper
{
    /// <summary>
    /// The least height ever written to the layout, so a height of 0 leaves a sliver and not an
    /// exact zero.
    /// </summary>
    private const float CollapsedHeight = 0.001f;

    [BakeLocal]
    public UiTransform T = null!;

    [BakeLocal]
    public Label Tmp = null!;

    [BakeLocal]
    public LayoutSize Layout = null!;

    internal LayoutLerpMode _layoutLerpMode;

    /// <summary>The height that a height of 1 stands for.</summary>
    internal float _layoutContextHeight;

    public override string Text => Tmp.Text;

    public override Color Color => Tmp.Color;

    public override LayoutLerpMode LayoutLerpMode
    {
        get => _layoutLerpMode;
        set => _layoutLerpMode = value;
    }

    public override float LayoutContextHeight
    {
        get => _layoutContextHeight;
        set => _layoutContextHeight = value;
    }

    /// <summary>
    /// With a context height of 40, a layout height of 20 reads as 0.5.
    /// </summary>
    public override float Height => Layout.GetHeight(Mode) / _layoutContextHeight;

    /// <summary>
    /// The cast goes by number, so members of the two enums must keep matching values. An undefined
    /// mode throws here before any layout is read or written.
    /// </summary>
    private LayoutPick Mode =>
        Enum.IsDefined(LayoutLerpMode)
            ? (LayoutPick)LayoutLerpMode
            : throw new UnhandledCaseException<LayoutLerpMode>(LayoutLerpMode);

    public override void RefreshForText(string? text) => Tmp.Text = text ?? "";

    public override void RefreshForColor(Color color) => Tmp.Color = color;

    public override void SetFontSize(int size) => Tmp.FontSize = size;

    public override void SetFontSize(float size) => Tmp.FontSize = size;

    public override float GetTextHeight() => GetTextHeight(Text, T.Size.X, T.Size.Y);

    /// <summary>
    /// The height is not used: the text is measured at the given width alone, so the result can
    /// exceed the box.
    /// </summary>
    public override float GetTextHeight(string text, float width, float height) => Tmp.Measure(text, width).Y;

    public override void RefreshForHeight(float height)
    {
        var size = _layoutContextHeight * height;
        Layout.SetHeight(Mode, size > CollapsedHeight ? size : CollapsedHeight);
    }

    /// <summary>Takes the height of this object's own layout as the full height.</summary>
    [CallFromInspector]
    public float SetContextHeightToTargetHeight() =>
        _layoutContextHeight = SceneObject.Require<LayoutSize>().GetHeight(Mode);
}
