namespace Vexar.Core.Content;

/// <summary>The character has an item equipped that carries a keyword.</summary>
public sealed class HasKeywordInMannequinPrereq : KeywordPrereq
{
    protected override string Where => "equipped";

    protected override bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo) =>
        character.IsEquipped(Keyword);
}
