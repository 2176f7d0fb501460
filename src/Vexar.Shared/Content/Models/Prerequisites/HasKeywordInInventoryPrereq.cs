namespace Vexar.Core.Content;

/// <summary>The character owns an item that carries a keyword.</summary>
public sealed class HasKeywordInInventoryPrereq : KeywordPrereq
{
    protected override string Where => "in the inventory";

    /// <summary>The text shown when the test is met, without parameters; none unless content sets one.</summary>
    public Option<string> GetPassMessage(ILocRepo locRepo) => Localize(GetMessageKey(true), locRepo, []);

    /// <summary>The text shown when the test is not met, without parameters.</summary>
    public Option<string> GetFailMessage(ILocRepo locRepo) => Localize(GetMessageKey(false), locRepo, []);

    protected override bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo) =>
        character.InventoryItems.Any(stack =>
            contentRepo.TryGetOut(stack.InventoryItemId, out var item) && item.Keywords.Contains(Keyword)
        );
}
