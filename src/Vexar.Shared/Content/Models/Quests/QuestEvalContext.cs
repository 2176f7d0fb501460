namespace Vexar.Core.Content;

/// <summary>What the evaluation of a quest may consult.</summary>
public sealed record QuestEvalContext(IContentRepo ContentRepo, ILocRepo LocRepo, ICharacterFacts LocalCharacter)
{
    public override string ToString() => $"character: '{LocalCharacter}'";
}
