namespace Vexar.Core.Presentation;

/// <summary>Pushes a left-aligned text to the right by the width that its lines leave free.</summary>
public sealed class AdjustTextPositionForWidth : Component
{
    [CallFromInspector]
    public void Refresh()
    {
        var text = SceneObject.Require<Label>();
        var rect = text.UiTransform;
        var freeWidth = rect.SizeDelta.X - EngineMore.GetTextSize(text.Text, text, rect).X;
        rect.LocalPosition = new(MathF.Max(freeWidth, 0), rect.LocalPosition.Y, 0);
    }
}
