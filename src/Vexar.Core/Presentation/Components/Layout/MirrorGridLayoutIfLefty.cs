namespace Vexar.Core.Presentation;

/// <summary>Fills a grid from the other side for a left-handed player.</summary>
public sealed class MirrorGridLayoutIfLefty : HandednessMirror<(Corner Start, Alignment Alignment)>
{
    [BakeLocal]
    internal GridLayout _layoutGroup = null!;

    protected override (Corner Start, Alignment Alignment) Values
    {
        get => (_layoutGroup.StartCorner, _layoutGroup.ChildAlignment);
        set => (_layoutGroup.StartCorner, _layoutGroup.ChildAlignment) = value;
    }

    protected override (Corner Start, Alignment Alignment) Mirror((Corner Start, Alignment Alignment) layout) =>
        (
            layout.Start switch
            {
                Corner.TopLeft => Corner.TopRight,
                Corner.TopRight => Corner.TopLeft,
                Corner.BottomLeft => Corner.BottomRight,
                Corner.BottomRight => Corner.BottomLeft,
                _ => UnknownCorner(layout.Start),
            },
            Opposite(layout.Alignment, layout.Alignment)
        );

    private Corner UnknownCorner(Corner corner)
    {
        Log.Error($"{nameof(MirrorGridLayoutIfLefty)}::SolveValues @ {Name} could not handle Corner {corner}");
        return corner;
    }
}
