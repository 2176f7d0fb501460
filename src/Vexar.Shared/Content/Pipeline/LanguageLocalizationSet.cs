/*
 * Maps localisation identifiers to their text in one language. A language is itself a content
 * record, so it is picked by an Id.
 */
namespace Vexar.Core.Content;

/// <summary>One language: the text of every content localisation code.</summary>
public sealed class LanguageLocalizationSet : ContentRecord<LanguageLocalizationSet>
{
    public LanguageLocalizationSet() { }

    public LanguageLocalizationSet(
        Id<LanguageLocalizationSet> id,
        LocId title,
        Dictionary<LocId, string> localizations
    ) => (Id, Title, Localizations) = (id, title, localizations);

    public LocId Title { get; set; }
    /// <summary>
    /// In content files this member names a folder of texts, which ContentFolder replaces with the
    /// texts themselves, by key.
    /// </summary>
    public Dictionary<LocId, string> Localizations { get; set; } = [];

    public override string ToString() => $"lang_{Id}";
}
