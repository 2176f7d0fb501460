namespace Vexar.Engine;

/// <summary>Places its active children in sibling order, and asks for the room that they need.</summary>
public abstract class LayoutGroup : LayoutPart, IHasSizeWish
{
    // Groups take turns, each finishing before the next begins, so one list serves them all.
    private static readonly List<UiTransform> _children = [];

    private SizeWish _width;
    private SizeWish _height;

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }
    public Alignment ChildAlignment
    {
        get;
        set => Change(ref field, value);
    }

    public float MinWidth => _width.Min;
    public float MinHeight => _height.Min;
    public float PreferredWidth => _width.Preferred;
    public float PreferredHeight => _height.Preferred;
    public float FlexibleWidth => _width.Flexible;
    public float FlexibleHeight => _height.Flexible;

    /// <summary>As of the last layout.</summary>
    public SizeWish WishAlong(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? _width : _height;

    internal void Measure(LayoutAxis axis)
    {
        var content = Measure(axis, Children());
        var padding = Padding.Along(axis);
        (axis == LayoutAxis.Horizontal ? ref _width : ref _height) = new(
            content.Min + padding,
            content.Preferred + padding,
            content.Flexible
        );
    }

    internal void Arrange(LayoutAxis axis) => Arrange(axis, Children());

    // The list keeps the last group's children until the next layout, which an engine that has shut down never makes.
    internal static void Reset() => _children.Clear();

    protected override void OnChildrenChanged() => Layout.Invalidate(UiTransform);

    /// <summary>What the children need, without the padding.</summary>
    private protected abstract SizeWish Measure(LayoutAxis axis, List<UiTransform> children);

    private protected abstract void Arrange(LayoutAxis axis, List<UiTransform> children);

    private protected float RoomAlong(LayoutAxis axis) => UiTransform.Size[(int)axis] - Padding.Along(axis);

    /// <summary>Where content of this size begins, from the left or the top.</summary>
    private protected float StartFor(LayoutAxis axis, float size) =>
        Padding.Before(axis) + (RoomAlong(axis) - size) * ChildAlignment.FromTopLeft()[(int)axis];

    private List<UiTransform> Children()
    {
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (
                Transform.Children[i] is UiTransform child
                && child.SceneObject.IsActive
                && child.SceneObject.Get<LayoutSize>() is not { Enabled: true, IgnoresLayout: true }
            )
                _children.Add(child);
        return _children;
    }
}
