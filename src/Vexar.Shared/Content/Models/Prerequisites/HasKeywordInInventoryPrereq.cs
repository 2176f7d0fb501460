namespace Vexar.Core.Content;

/// <summary>The character owns an item that carries a keyword.</summary>
public sealed class HasKeywordInInventoryPrereq : KeywordPrereq
{
    protected override string Where => "in the inventory";

    protected override bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo) =>
        character.InventoryItems.Any(stack =>
            contentRepo.TryGetOut(stack.InventoryItemId, out var item) && item.Keywords.Contains(Keyword)
        );
}
