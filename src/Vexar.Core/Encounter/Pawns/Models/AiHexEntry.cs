/*
 * Pairs a hex with optional overrides, each animation value having a flag that says whether it
 * counts.
 */
namespace Vexar.Core.Encounter;

/// <summary>A hex that an enemy knows, and how its way of casting differs from the hex's own.</summary>
public sealed class AiHexEntry
{
    public Id<HexRuleModel> Hex { get; set; }
    public float HexWeightMulti { get; set; } = 1;
    public bool OverrideAnimType { get; set; }
    public HexAnimationType AnimTypeOverride { get; set; }
    public bool OverrideAnimIndex { get; set; }
    public int AnimIndexOverride { get; set; }
    /// <summary>
    /// Reads as the shared Empty until set, and again after null is set, so readers need no null
    /// check.
    /// </summary>
    public AiHexPrimeAssets PrimeAssets
    {
        get => field ?? AiHexPrimeAssets.Empty;
        set;
    }
    public AiHexMaintainAssets MaintainAssets
    {
        get => field ?? AiHexMaintainAssets.Empty;
        set;
    }
    public HexCastFxEvent[] FxEvents { get; set; } = [];

    [AllowDuplicate]
    public IHexRuleModel[] AdditionalRules { get; set; } = [];

    /// <summary>
    /// Shows an override only when its flag is set, so an index of 0 appears as "i: 0" only if it
    /// was chosen.
    /// </summary>
    public override string ToString() =>
        $"{Hex}{(OverrideAnimType ? $", type: {AnimTypeOverride}" : "")}"
        + (OverrideAnimIndex ? $", i: {AnimIndexOverride}" : "");
}
