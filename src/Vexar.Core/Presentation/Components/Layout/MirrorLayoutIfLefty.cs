namespace Vexar.Core.Presentation;

/// <summary>Moves a row or column to the other side for a left-handed player; a centred one is reversed instead.</summary>
[UniversalEditorIcon(EditorIcon.UiLefty, false)]
public sealed class MirrorLayoutIfLefty : HandednessMirror<(Alignment Alignment, bool IsReversed)>
{
    [BakeLocal]
    internal StackLayout _layoutGroup = null!;

    protected override (Alignment Alignment, bool IsReversed) Values
    {
        get => (_layoutGroup.ChildAlignment, _layoutGroup.IsReversed);
        set => (_layoutGroup.ChildAlignment, _layoutGroup.IsReversed) = value;
    }

    protected override (Alignment Alignment, bool IsReversed) Mirror(
        (Alignment Alignment, bool IsReversed) right,
        (Alignment Alignment, bool IsReversed) previousLeft
    )
    {
        // An alignment that is none of the nine is reported, and the left-handed layout stays as it was.
        if (!Enum.IsDefined(right.Alignment))
            return (Opposite(right.Alignment, previousLeft.Alignment), previousLeft.IsReversed);
        var opposite = Opposite(right.Alignment);
        return (opposite, right.IsReversed ^ (opposite == right.Alignment));
    }
}
