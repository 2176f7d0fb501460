namespace Vexar.Core.Presentation;

/// <summary>Fits its rectangle around the widest wrapped line of a text, as for a speech bubble.</summary>
public sealed class TextOverflowRectMatcher : Component
{
    public Vector2 Padding;
    public Label Source = null!;

    [CallFromInspector]
    public void Refresh()
    {
        var size = EngineMore.GetTextSize(Source.Text, Source, Source.UiTransform);
        ((UiTransform)Transform).SizeDelta = size with { X = MathF.Min(size.X, Source.UiTransform.Size.X) } + Padding;
    }
}
