namespace Vexar.Core.Presentation;

/// <summary>Styles the material of an interface graphic, and so of every graphic that shares it.</summary>
public sealed class GraphicStylable : StyleMatcherMono
{
    [BakeLocal]
    internal Graphic _graphic = null!;
    internal MatStyleMap _styleMap = null!;

    public override void RefreshForStyle(HexStyle showStyle)
    {
        foreach (var entry in EntriesOf(_styleMap))
            _graphic.Material?.SetColor(entry.PropertyId, entry.ColorFor(showStyle));
    }
}
