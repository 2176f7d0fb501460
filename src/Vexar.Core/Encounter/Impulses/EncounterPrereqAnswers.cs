namespace Vexar.Core.Encounter;

/// <summary>How each kind of battle prerequisite answers.</summary>
public static class EncounterPrereqAnswers
{
    extension(IEncounterPrereq prereq)
    {
        public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
            prereq switch
            {
                IHitPrereq hit => hit.IsPrereqMet(context),
                RandomRollPrereq roll => Of(roll.IsPrereqMet(context.Roll.Roll(0, 100))),
                CharacterLevelPrereq level => Of(level.IsPrereqMet(context.LocalCharacter)),
                HasRecordPrereq record => Of(record.IsPrereqMet(context.LocalCharacter)),
                IsDevPrereq dev => Of(dev.IsPrereqMet(context.LocalCharacter)),
                _ => Unanswered(prereq),
            };
    }

    private static EncounterPrereqEval Of(bool isMet) => isMet ? EncounterPrereqEval.Pass : EncounterPrereqEval.Fail;

    /// <summary>A kind that nobody taught the battle to answer lets the effect go ahead, as an absent one would.</summary>
    private static EncounterPrereqEval Unanswered(IEncounterPrereq prereq)
    {
        Log.Error($"{nameof(EncounterPrereqAnswers)} has no answer for '{prereq.GetType().Name}'");
        return EncounterPrereqEval.Pass;
    }
}
