namespace Vexar.Core.Content;

/// <summary>The character owns an item that carries a keyword.</summary>
public sealed class HasKeywordInInventoryPrereq : KeywordPrereq
{
    public HasKeywordInInventoryPrereq() { }

    /// <summary>Hidden when it fails, and not inverted.</summary>
    public HasKeywordInInventoryPrereq(Id<ContentKeyword> keyword)
        : this(keyword, hideIfFail: true, invert: false) { }

    public HasKeywordInInventoryPrereq(Id<ContentKeyword> keyword, bool hideIfFail, bool invert) =>
        (Keyword, HideIfFail, Invert) = (keyword, hideIfFail, invert);

    protected override string Where => "in the inventory";

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character, IContentRepo contentRepo) =>
        character.HasValOut(out var c) && IsPrereqMet(c, contentRepo);

    /// <summary>The text shown when the test is met, without parameters; none unless content sets one.</summary>
    public Option<string> GetPassMessage(ILocRepo locRepo) => Localize(GetMessageKey(true), locRepo, []);

    /// <summary>The text shown when the test is not met, without parameters.</summary>
    public Option<string> GetFailMessage(ILocRepo locRepo) => Localize(GetMessageKey(false), locRepo, []);

    protected override bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo) =>
        character.InventoryItems.Any(stack =>
            contentRepo.TryGetOut(stack.InventoryItemId, out var item) && item.Keywords.Contains(Keyword)
        );
}
