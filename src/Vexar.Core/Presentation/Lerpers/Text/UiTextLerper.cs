namespace Vexar.Core.Presentation;

/// <summary>Morphs a label's characters and fades its colour, starting from what the label shows.</summary>
public class UiTextLerper : MultiLerper, IUiTextLerper
{
    [BakeLocal]
    public Label Tmp = null!;

    internal TextLerpProtocol _protocol;

    /// <summary>How one text turns into another.</summary>
    public enum TextLerpProtocol
    {
        Lerp,
        Reveal,
        RandomCaret,
        RandomTransition,
    }

    public UiTransform T => Tmp.UiTransform;

    public string Text => Tmp.Text;

    public Color Color => Tmp.Color;

    [field: NotCopied]
    public LerpHandler<Color> ColorLerp => field ??= Drive(Color, RefreshForColor);

    [field: NotCopied]
    public LerpHandler<string> TextLerp => field ??= Drive<string>(Morph, Text, RefreshForText);

    public void RefreshForText(string? text) => Tmp.Text = text ?? "";

    public void RefreshForColor(Color color) => Tmp.Color = color;

    public void SetFontSize(float size) => Tmp.FontSize = size;

    public float GetTextHeight() => GetTextHeight(Text, T.Size.X, T.Size.Y);

    /// <summary>The height that a text wants in a box. It may be more than the box has.</summary>
    public float GetTextHeight(string text, float width, float height) => Tmp.Measure(text, width).Y;

    private string Morph(string? from, string? to, float p) =>
        _protocol switch
        {
            TextLerpProtocol.Lerp or TextLerpProtocol.Reveal => StringMore.Lerp(from ?? "", to ?? "", p),
            TextLerpProtocol.RandomCaret => StringMore.LerpWithRandomCaret(from, to, p),
            TextLerpProtocol.RandomTransition => StringMore.LerpWithRandomTransition(from, to, p),
            _ => Unhandled.Case(GetType().Name, _protocol, to ?? ""),
        };
}
