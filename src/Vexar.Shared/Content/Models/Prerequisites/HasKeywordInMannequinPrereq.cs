namespace Vexar.Core.Content;

/// <summary>The character has an item equipped that carries a keyword.</summary>
public sealed class HasKeywordInMannequinPrereq : KeywordPrereq
{
    public HasKeywordInMannequinPrereq() { }

    /// <summary>Hidden when it fails, and not inverted.</summary>
    public HasKeywordInMannequinPrereq(Id<ContentKeyword> keyword)
        : this(keyword, hideIfFail: true, invert: false) { }

    public HasKeywordInMannequinPrereq(Id<ContentKeyword> keyword, bool hideIfFail, bool invert) =>
        (Keyword, HideIfFail, Invert) = (keyword, hideIfFail, invert);

    protected override string Where => "equipped";

    public bool IsPrereqMet(ICharacterFacts character) => character.IsEquipped(Keyword) != Invert;

    /// <summary>Not met without a character.</summary>
    public bool IsPrereqMet(Option<ICharacterFacts> character) => character.HasValOut(out var c) && IsPrereqMet(c);

    protected override bool HoldsKeyword(ICharacterFacts character, IContentRepo contentRepo) =>
        character.IsEquipped(Keyword);
}
