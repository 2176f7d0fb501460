namespace Vexar.Core.Presentation;

/// <summary>Moves a row or column to the other side for a left-handed player; a centred one is reversed instead.</summary>
public sealed class MirrorLayoutIfLefty : HandednessMirror<(Alignment Alignment, bool IsReversed)>
{
    [BakeLocal]
    internal StackLayout _layoutGroup = null!;

    protected override (Alignment Alignment, bool IsReversed) Values
    {
        get => (_layoutGroup.ChildAlignment, _layoutGroup.IsReversed);
        set => (_layoutGroup.ChildAlignment, _layoutGroup.IsReversed) = value;
    }

    protected override (Alignment Alignment, bool IsReversed) Mirror((Alignment Alignment, bool IsReversed) layout)
    {
        if (!Enum.IsDefined(layout.Alignment))
            return (Opposite(layout.Alignment, layout.Alignment), layout.IsReversed);
        var opposite = Opposite(layout.Alignment);
        return (opposite, layout.IsReversed ^ (opposite == layout.Alignment));
    }
}
