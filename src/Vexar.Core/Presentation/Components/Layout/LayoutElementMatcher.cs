/*
 * Copies sizes from a layout group, or from its rectangle, to a layout element as the mode flags
 * choose. Refresh does the whole copy, either when called or on each step while AutoRefresh is on.
 */
namespace Vexar.Core.Presentation;

/// <summary>Gives a layout element the sizes of a layout group elsewhere.</summary>
public sealed class LayoutElementMatcher : Behaviour
{
    private static readonly (float, float) Unset = (-1, -1);

    internal LayoutSize _elementToChange = null!;
    internal LayoutGroup _ref = null!;
    /// <summary>
    /// The default sets the preferred size only, so a refresh also overwrites the element's minimum
    /// and flexible sizes with -1.
    /// </summary>
    internal Mode _mode = Mode.PreferredEqualsRect;

    /// <summary>Which sizes are copied. Those that are neither copied nor kept are unset.</summary>
    [Flags]
    public enum Mode
    {
        Min = 1,
        Flexible = 2,
        Preferred = 4,
        MinEqualsRect = 8,
        PreferredEqualsRect = 16,
        DoNotResetMin = 32,
        DoNotResetFlexible = 64,
        DoNotResetPreferred = 128,
    }

    public bool AutoRefresh { get; set; }

    public void Refresh()
    {
        // For each kind of size the first matching flag wins: the rectangle, then the group's own
        // value, then keeping what is there. Min with MinEqualsRect therefore gives the
        // rectangle's size. Flexible sizes have no rectangle choice.
        var (element, group) = (_elementToChange, _ref);
        var rect = (group.UiTransform.Size.X, group.UiTransform.Size.Y);
        (element.MinWidth, element.MinHeight) =
            _mode.HasFlag(Mode.MinEqualsRect) ? rect
            : _mode.HasFlag(Mode.Min) ? (group.MinWidth, group.MinHeight)
            : _mode.HasFlag(Mode.DoNotResetMin) ? (element.MinWidth, element.MinHeight)
            : Unset;
        (element.PreferredWidth, element.PreferredHeight) =
            _mode.HasFlag(Mode.PreferredEqualsRect) ? rect
            : _mode.HasFlag(Mode.Preferred) ? (group.PreferredWidth, group.PreferredHeight)
            : _mode.HasFlag(Mode.DoNotResetPreferred) ? (element.PreferredWidth, element.PreferredHeight)
            : Unset;
        (element.FlexibleWidth, element.FlexibleHeight) =
            _mode.HasFlag(Mode.Flexible) ? (group.FlexibleWidth, group.FlexibleHeight)
            : _mode.HasFlag(Mode.DoNotResetFlexible) ? (element.FlexibleWidth, element.FlexibleHeight)
            : Unset;
        // The priority is copied whatever the mode.
        element.LayoutPriority = ((IHasSizeWish)group).LayoutPriority;
    }

    protected override void OnStep()
    {
        if (AutoRefresh)
            Refresh();
    }
}
