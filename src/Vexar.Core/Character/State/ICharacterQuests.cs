namespace Vexar.Core.Character;

/// <summary>The character's quest log.</summary>
public interface ICharacterQuests
{
    QuestState GetQuestState(Id<QuestModel> qId);
}
