/*
 * Carries the content, texts and character that quest prerequisites read; the character is not
 * optional, so they test it without a presence check.
 */
namespace Vexar.Core.Content;

/// <summary>What the evaluation of a quest may consult.</summary>
public class QuestEvalContext(IContentRepo contentRepo, ILocRepo locRepo, ICharacterFacts localCharacter)
{
    public IContentRepo ContentRepo { get; } = contentRepo;
    public ILocRepo LocRepo { get; } = locRepo;
    public ICharacterFacts LocalCharacter { get; } = localCharacter;

    public override string ToString() => $"character: '{LocalCharacter}'";
}
