namespace Vexar.Engine;

/// <summary>Runs groups and fitters: widths before heights, wishes upwards and then sizes downwards.</summary>
public static class Layout
{
    private static readonly List<UiTransform> _pending = [];
    private static bool _isRunning;

    /// <summary>How many layouts have run, for telling whether a frame was quiet.</summary>
    public static int RunCount { get; private set; }

    /// <summary>Lays out an object and everything below it at once, whether or not it is active.</summary>
    public static void RebuildNow(UiTransform root)
    {
        RunCount++;
        _isRunning = true;
        try
        {
            foreach (var axis in (ReadOnlySpan<LayoutAxis>)[LayoutAxis.Horizontal, LayoutAxis.Vertical])
            {
                Measure(root, axis);
                Arrange(root, axis);
            }
        }
        finally
        {
            _isRunning = false;
        }

        if (Has<LayoutGroup>(root.Parent))
            Invalidate(root);
    }

    /// <summary>Has the layout that an object takes part in rebuilt after this frame's late steps.</summary>
    public static void Invalidate(UiTransform rect)
    {
        if (_isRunning)
            return;
        while (rect.Parent is UiTransform parent && Has<LayoutGroup>(parent))
            rect = parent;

        // An inactive layout asks again when its parts are enabled.
        if (
            rect.AwaitsLayout
            || !rect.SceneObject.IsActiveInHierarchy
            || !(Has<LayoutGroup>(rect) || Has<FitToContent>(rect))
        )
            return;
        rect.AwaitsLayout = true;
        _pending.Add(rect);
    }

    /// <summary>
    /// What an object's components ask for together, with no number unset. If none has a wish, the object takes
    /// <paramref name="whenSilent"/>.
    /// </summary>
    public static SizeWish WishOf(UiTransform rect, LayoutAxis axis, float whenSilent = 0)
    {
        Vote min = new(),
            preferred = new(),
            flexible = new();
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not IHasSizeWish source || !component.Enabled)
                continue;
            var wish = source.WishAlong(axis);
            min.Cast(wish.Min, source.LayoutPriority);
            preferred.Cast(wish.Preferred, source.LayoutPriority);
            flexible.Cast(wish.Flexible, source.LayoutPriority);
        }

        return min.IsCast || preferred.IsCast || flexible.Value > 0
            ? new(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value)
            : new(whenSilent, whenSilent, 0);
    }

    internal static void RebuildPending()
    {
        // A rebuilt root that has since joined a group adds that group to the list.
        for (var i = 0; i < _pending.Count; i++)
        {
            var rect = _pending[i];
            if (rect.AwaitsLayout && !rect.IsDestroyed && rect.SceneObject.IsActiveInHierarchy)
                RebuildNow(rect);
            rect.AwaitsLayout = false;
        }
        _pending.Clear();
    }

    internal static void Reset()
    {
        _pending.Clear();
        LayoutGroup.Reset();
    }

    private static bool Has<T>(Transform? transform)
        where T : Component => transform?.SceneObject.Get<T>() is { Enabled: true };

    private static void Measure(UiTransform rect, LayoutAxis axis)
    {
        for (var i = 0; i < rect.ChildCount; i++)
            if (rect.Children[i] is UiTransform { SceneObject.IsActive: true } child)
                Measure(child, axis);

        if (rect.SceneObject.Get<LayoutGroup>() is { Enabled: true } group)
            group.Measure(axis);
        if (rect.SceneObject.Get<FitToContent>() is { Enabled: true } fitter)
            fitter.Apply(axis);
    }

    private static void Arrange(UiTransform rect, LayoutAxis axis)
    {
        rect.AwaitsLayout = false;
        if (rect.SceneObject.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        for (var i = 0; i < rect.ChildCount; i++)
            if (rect.Children[i] is UiTransform { SceneObject.IsActive: true } child)
                Arrange(child, axis);
    }

    /// <summary>The highest priority wins, and among equals the largest value.</summary>
    private struct Vote()
    {
        private int _priority = int.MinValue;

        public float Value { get; private set; }
        public readonly bool IsCast => _priority > int.MinValue;

        public void Cast(float value, int priority)
        {
            if (value >= 0 && (priority > _priority || (priority == _priority && value > Value)))
                (Value, _priority) = (value, priority);
        }
    }
}
