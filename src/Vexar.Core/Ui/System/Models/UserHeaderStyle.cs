namespace Vexar.Core.Ui;

/// <summary>
/// Which parts of the user header are shown, whether its toasts come at the foot of the screen rather than under the
/// bar, and whether it offers more gold and gems, which only the bare map can open the store for.
/// </summary>
public readonly record struct UserHeaderStyle(
    bool ShowBuffs,
    bool ShowFrame,
    bool ShowQuestTracker,
    bool ToastsAtFoot = false,
    bool OffersPurchase = false
)
{
    public static readonly UserHeaderStyle Minimal = new(false, false, false);
    public static readonly UserHeaderStyle ShowAll = new(true, true, true, OffersPurchase: true);

    /// <summary>A full screen under the bar, whose own title and tabs stand where the toasts would.</summary>
    public static readonly UserHeaderStyle Screen = new(false, false, false, true);

    /// <summary>The profile and its slot screens: a full screen as well, over which the buffs still show.</summary>
    public static readonly UserHeaderStyle Profile = new(true, false, false, true);
}
