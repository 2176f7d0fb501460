/*
 * Gives code a fixed property for each keyword it has to name, while the id behind it is set in
 * content. It holds no logic: the verbs name what was done, the nouns what it was done with, and
 * each property is a separate id. No property states its own JSON name, so the stored key follows
 * from the property's name, and a rename here has to go together with the stored content.
 */
namespace Vexar.Core.Content;

/// <summary>The keywords from which the keys of character records are built.</summary>
public sealed class ContentKeywordManifest : ContentRecord<ContentKeywordManifest>, ISingularContent
{
    public Id<ContentKeyword> TutorialProgressId { get; set; }

    /// <summary>
    /// Hexes are told apart by three nouns: attack, support and defend.
    /// </summary>
    public Id<ContentKeyword> NounHexAttack { get; set; }
    public Id<ContentKeyword> NounHexSupport { get; set; }
    public Id<ContentKeyword> NounHexDefend { get; set; }

    /// <summary>
    /// An id that the content leaves out keeps the default value of its type, as no property here
    /// has an initial value.
    /// </summary>
    public Id<ContentKeyword> VerbEquip { get; set; }
    public Id<ContentKeyword> VerbKill { get; set; }
    public Id<ContentKeyword> VerbSpendCurrency { get; set; }
    public Id<ContentKeyword> VerbPurchaseBundle { get; set; }
    public Id<ContentKeyword> VerbCompleteQuest { get; set; }
    public Id<ContentKeyword> VerbReceiveBuff { get; set; }
    /// <summary>
    /// The general verb for getting an item, followed by six that also name the source, such as
    /// harvest or craft. Nothing in this class links them, so choosing VerbGetCraft does not bring
    /// VerbGet with it.
    /// </summary>
    public Id<ContentKeyword> VerbGet { get; set; }
    public Id<ContentKeyword> VerbGetHarvest { get; set; }
    public Id<ContentKeyword> VerbGetCraft { get; set; }
    public Id<ContentKeyword> VerbGetPurchase { get; set; }
    public Id<ContentKeyword> VerbGetUpgrade { get; set; }
    public Id<ContentKeyword> VerbGetBaddyLoot { get; set; }
    public Id<ContentKeyword> VerbGetQuestReward { get; set; }
    public Id<ContentKeyword> VerbCraftRecipe { get; set; }
    /// <summary>
    /// Built like the verbs for getting: one general verb, then narrower ones with ids of their
    /// own.
    /// </summary>
    public Id<ContentKeyword> VerbInteract { get; set; }
    public Id<ContentKeyword> VerbInteractHarvest { get; set; }
    public Id<ContentKeyword> VerbInteractTalk { get; set; }
    public Id<ContentKeyword> VerbInteractNpc { get; set; }
    /// <summary>
    /// From here on most verbs concern encounters, first how one ends and then what is done during
    /// it.
    /// </summary>
    public Id<ContentKeyword> VerbEncounterWinWithBuff { get; set; }
    public Id<ContentKeyword> VerbEncounterWin { get; set; }
    public Id<ContentKeyword> VerbEncounterWinNoHitsTaken { get; set; }
    public Id<ContentKeyword> VerbEncounterLose { get; set; }
    public Id<ContentKeyword> VerbEncounterFlee { get; set; }
    public Id<ContentKeyword> VerbEncounterDodge { get; set; }
    public Id<ContentKeyword> VerbEncounterBlockPerfect { get; set; }
    public Id<ContentKeyword> VerbEncounterHexCast { get; set; }
    public Id<ContentKeyword> VerbEncounterBoardSpaceMove { get; set; }
    public Id<ContentKeyword> VerbEncounterManaPickUp { get; set; }
    public Id<ContentKeyword> VerbEncounterUseConsumable { get; set; }
    public Id<ContentKeyword> VerbEncounterApplyStagger { get; set; }
    public Id<ContentKeyword> VerbPressQuackButton { get; set; }
    /// <summary>
    /// Applying and receiving a staged effect are separate verbs, and the two after them cover any
    /// positive or any negative effect without naming which.
    /// </summary>
    public Id<ContentKeyword> VerbEncounterApplyStagedEffect { get; set; }
    public Id<ContentKeyword> VerbEncounterReceiveStagedEffect { get; set; }
    public Id<ContentKeyword> VerbEncounterAnyPositiveStagedEffect { get; set; }
    public Id<ContentKeyword> VerbEncounterAnyNegativeStagedEffect { get; set; }

    /// <summary>
    /// One noun for each staged effect, to name the effect that the verbs above leave open. An
    /// effect without a property here cannot be named through this record.
    /// </summary>
    public Id<ContentKeyword> NounStagedEffectArmor { get; set; }
    public Id<ContentKeyword> NounStagedEffectSupercharge { get; set; }
    public Id<ContentKeyword> NounStagedEffectHaste { get; set; }
    public Id<ContentKeyword> NounStagedEffectInvisible { get; set; }
    public Id<ContentKeyword> NounStagedEffectEnlighten { get; set; }
    public Id<ContentKeyword> NounStagedEffectGluttony { get; set; }
    public Id<ContentKeyword> NounStagedEffectSloth { get; set; }
    public Id<ContentKeyword> NounStagedEffectDespair { get; set; }
    public Id<ContentKeyword> NounStagedEffectMuddle { get; set; }
    public Id<ContentKeyword> NounStagedEffectBurn { get; set; }
    public Id<ContentKeyword> NounStagedEffectShock { get; set; }
    public Id<ContentKeyword> NounStagedEffectWet { get; set; }
    public Id<ContentKeyword> NounStagedEffectFreeze { get; set; }
    public Id<ContentKeyword> NounStagedEffectWound { get; set; }
    public Id<ContentKeyword> NounStagedEffectPoison { get; set; }
    public Id<ContentKeyword> NounStagedEffectDysentery { get; set; }
    public Id<ContentKeyword> NounStagedEffectBlind { get; set; }
    public Id<ContentKeyword> NounStagedEffectRoot { get; set; }
    public Id<ContentKeyword> NounStagedEffectFragile { get; set; }
    public Id<ContentKeyword> NounStagedEffectRage { get; set; }
}
