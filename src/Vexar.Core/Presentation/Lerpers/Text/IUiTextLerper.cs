namespace Vexar.Core.Presentation;

/// <summary>A text whose characters and colour can be animated.</summary>
public interface IUiTextLerper
{
    string Text { get; }
    Color Color { get; }
    LerpHandler<Color> ColorLerp { get; }
    LerpHandler<string> TextLerp { get; }

    void SetFontSize(int size);
    float GetTextHeight();
    float GetTextHeight(string text, float width, float height);
}
