namespace Vexar.Core.Presentation;

/// <summary>
/// A text lerper that finds its text and rectangle on its own object when it wakes. It sizes its text in whole
/// points and does not measure: the screens that measure use <see cref="TmpUiTextLerper"/>.
/// </summary>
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

    // This kind never measures, by design: the screens that measure text are built with the text-mesh kinds.
    public override float GetTextHeight() => throw Unmeasured();

    public override float GetTextHeight(string text, float width, float height) => throw Unmeasured();

    private static NotImplementedException Unmeasured() =>
        new($"{nameof(EngineUiTextLerper)} does not measure text; measure with a {nameof(TmpUiTextLerper)}");
}
