namespace Vexar.Core.Presentation;

/// <summary>A text lerper on a label that measures itself, which is how the game's screens show their texts.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TmpUiTextLerper : UiTextLerper
{
    [BakeLocal]
    public UiTransform T = null!;

    [BakeLocal]
    public Label Tmp = null!;

    public override string Text => Tmp.Text;

    public override Color Color => Tmp.Color;

    public override void RefreshForText(string? text) => Tmp.Text = text ?? "";

    public override void RefreshForColor(Color color) => Tmp.Color = color;

    public override void SetFontSize(int size) => Tmp.FontSize = size;

    public override void SetFontSize(float size) => Tmp.FontSize = size;

    public override float GetTextHeight() => GetTextHeight(Text, T.Size.X, T.Size.Y);

    public override float GetTextHeight(string text, float width, float height) => Tmp.Measure(text, width).Y;
}
