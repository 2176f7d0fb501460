namespace Vexar.Core.Content;

/// <summary>A condition on a quest requirement, besides its count.</summary>
[SerializationRequiresSpecifiedType]
public interface IQuestRequirementPrereq
{
    QuestClaimPrereqEval IsPrereqMet(QuestEvalContext context);
}
