/*
 * Maps tutorial situations to the tutorials shown in them, as one flat record of TutorialModel ids
 * with no logic of its own. The slots fall into four groups: the map, general combat, the
 * ZodedodPayback sequence and the staged effects. A slot has no initializer, so one that is never
 * assigned holds the default Id value, and code that reads it has to allow for that. Since the
 * slots share one type, the compiler can't notice two of them being swapped.
 */
namespace Vexar.Core.Content;

/// <summary>The tutorial to show in each situation.</summary>
public sealed class TutorialManifest : ContentRecord<TutorialManifest>, ISingularContent
{
    public Id<TutorialModel> MapPleaseBeCareful { get; set; }
    public Id<TutorialModel> MapCannotStartEncounterWithNoAttackHexes { get; set; }
    public Id<TutorialModel> MapCannotStartEncounterWithNoEquipHexes { get; set; }
    public Id<TutorialModel> MapSelectPins { get; set; }
    public Id<TutorialModel> MapWalkingIrl { get; set; }

    public Id<TutorialModel> CombatMinions { get; set; }
    public Id<TutorialModel> CombatHexesMaintain { get; set; }
    public Id<TutorialModel> CombatHexesCastTime { get; set; }

    /// <summary>
    /// These slots carry no order or link to one another; whatever sequence they are shown in comes
    /// from the code that reads them.
    /// </summary>
    public Id<TutorialModel> ZodedodPaybackBoardMovement { get; set; }
    public Id<TutorialModel> ZodedodPaybackMana { get; set; }
    public Id<TutorialModel> ZodedodPaybackHealth { get; set; }
    public Id<TutorialModel> ZodedodPaybackPoise { get; set; }
    public Id<TutorialModel> ZodedodPaybackHexCast { get; set; }
    public Id<TutorialModel> ZodedodPaybackConsumables { get; set; }
    public Id<TutorialModel> ZodedodPaybackFight { get; set; }

    /// <summary>
    /// One slot per effect, with no lookup from a stat to its slot here, so a further effect needs
    /// its own property.
    /// </summary>
    public Id<TutorialModel> StagedArmor { get; set; }
    public Id<TutorialModel> StagedSupercharge { get; set; }
    public Id<TutorialModel> StagedHaste { get; set; }
    public Id<TutorialModel> StagedInvisible { get; set; }
    public Id<TutorialModel> StagedSloth { get; set; }
    public Id<TutorialModel> StagedDespair { get; set; }
    public Id<TutorialModel> StagedMuddle { get; set; }
    public Id<TutorialModel> StagedGluttony { get; set; }
    public Id<TutorialModel> StagedFragile { get; set; }
    public Id<TutorialModel> StagedBurn { get; set; }
    public Id<TutorialModel> StagedShock { get; set; }
    public Id<TutorialModel> StagedWound { get; set; }
    public Id<TutorialModel> StagedPoison { get; set; }
    public Id<TutorialModel> StagedDysentery { get; set; }
    public Id<TutorialModel> StagedBlind { get; set; }
    public Id<TutorialModel> StagedRoot { get; set; }
    public Id<TutorialModel> StagedFreeze { get; set; }
    public Id<TutorialModel> StagedRage { get; set; }
    public Id<TutorialModel> StagedWet { get; set; }
    public Id<TutorialModel> StagedEnlighten { get; set; }
}
