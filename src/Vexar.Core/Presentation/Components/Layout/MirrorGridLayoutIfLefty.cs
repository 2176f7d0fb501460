/*
 * Supplies the grid's start corner and child alignment to the base class, which does the rest:
 * SolveValues reads Values and stores them with their Mirror, and a refresh writes one of the two
 * pairs back through Values.
 */
namespace Vexar.Core.Presentation;

/// <summary>Fills a grid from the other side for a left-handed player.</summary>
[UniversalEditorIcon(EditorIcon.UiLefty, false)]
public sealed class MirrorGridLayoutIfLefty : HandednessMirror<(Corner Start, Alignment Alignment)>
{
    [BakeLocal]
    internal GridLayout _layoutGroup = null!;

    protected override (Corner Start, Alignment Alignment) Values
    {
        get => (_layoutGroup.StartCorner, _layoutGroup.ChildAlignment);
        set => (_layoutGroup.StartCorner, _layoutGroup.ChildAlignment) = value;
    }

    // The alignment is mirrored first, and a corner still gets its mirror after an alignment that had none.
    protected override (Corner Start, Alignment Alignment) Mirror(
        (Corner Start, Alignment Alignment) right,
        (Corner Start, Alignment Alignment) previousLeft
    )
    {
        // Alignments count in rows of three, so the mirror swaps the outer columns: 3 becomes 5, 5
        // becomes 3, and 4 stays.
        var alignment = Opposite(right.Alignment, previousLeft.Alignment);
        return (OppositeCorner(right.Start, previousLeft.Start), alignment);
    }

    /// <summary>
    /// Only left and right change, never top and bottom, so mirroring twice gives the first corner
    /// again.
    /// </summary>
    private Corner OppositeCorner(Corner corner, Corner fallback)
    {
        switch (corner)
        {
            case Corner.TopLeft:
                return Corner.TopRight;
            case Corner.TopRight:
                return Corner.TopLeft;
            case Corner.BottomLeft:
                return Corner.BottomRight;
            case Corner.BottomRight:
                return Corner.BottomLeft;
            default:
                Log.Error($"{nameof(MirrorGridLayoutIfLefty)}::SolveValues @ {Name} could not handle Corner {corner}");
                return fallback;
        }
    }
}
