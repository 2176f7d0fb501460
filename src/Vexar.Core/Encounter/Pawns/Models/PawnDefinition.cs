/*
 * Holds the data of one pawn kind, either set property by property or passed whole to the longer
 * constructor.
 */
namespace Vexar.Core.Encounter;

/// <summary>A kind of pawn: its name, its body and its rules.</summary>
public sealed class PawnDefinition : ContentRecord<PawnDefinition>, IPawnDefinitionKind
{
    /// <summary>
    /// Leaves both default-rule requests on and the arrays empty; the other constructor makes the
    /// caller decide on the requests.
    /// </summary>
    public PawnDefinition() { }

    /// <summary>A definition made in code, which names no keywords.</summary>
    public PawnDefinition(
        Id<PawnDefinition> id,
        string kestrumName,
        ContentLocalizationSet localization,
        AssetId<PawnAnatomyController> anatomyId,
        bool requestDefaultBoardRulesAtRuntime,
        bool requestDefaultBaddyRulesAtRuntime,
        PawnRuleModel[] rules
    )
    {
        Id = id;
        KestrumName = kestrumName;
        Localization = localization;
        AnatomyId = anatomyId;
        RequestDefaultBoardRulesAtRuntime = requestDefaultBoardRulesAtRuntime;
        RequestDefaultBaddyRulesAtRuntime = requestDefaultBaddyRulesAtRuntime;
        // Keeps the caller's array itself, so a later change to its elements shows in this
        // definition.
        Rules = rules;
    }

    public ContentLocalizationSet Localization { get; set; }
    public AssetId<PawnAnatomyController> AnatomyId { get; set; }
    /// <summary>
    /// Stays empty, not null, for a definition built through the longer constructor.
    /// </summary>
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public bool RequestDefaultBoardRulesAtRuntime { get; set; } = true;
    public bool RequestDefaultBaddyRulesAtRuntime { get; set; } = true;

    [AllowDuplicate]
    public PawnRuleModel[] Rules { get; set; } = [];

    public override string ToString() => $"{KestrumName} '{Rules.ToGroceryList()}'";
}
