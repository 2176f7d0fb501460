namespace Vexar.Core.Presentation;

/// <summary>
/// A text lerper that finds its text and rectangle on its own object when it wakes. It sizes its text in whole
/// points, and measures a text as its label would lay it out.
/// </summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class EngineUiTextLerper : UiTextLerper
{
    [ResolveSelf]
    internal UiTransform _t = null!;

    [ResolveSelf]
    internal Label _target = null!;

    public override string Text => _target.Text;

    public override Color Color => _target.Color;

    public override void RefreshForText(string? text) => _target.Text = text ?? "";

    public override void RefreshForColor(Color color) => _target.Color = color;

    public override void SetFontSize(int size) => _target.FontSize = size;

    public override void SetFontSize(float size) => SetFontSize((int)size);

    // A caller that measures gets the label's own height for the text wrapped at the width, rather than an error that
    // would end its screen's building.
    public override float GetTextHeight() => GetTextHeight(Text, _t.Size.X, _t.Size.Y);

    public override float GetTextHeight(string text, float width, float height) => _target.Measure(text, width).Y;
}
