/*
 * Defines a keyword with its authoring name and the localized forms used in phrases. Other content
 * refers to it by Id and looks it up in the content repository, as ClipboardText.KeywordNames
 * does.
 */
namespace Vexar.Core.Content;

/// <summary>A word that tags content and makes up the phrases of character records.</summary>
public sealed class ContentKeyword : IContentModel, IHasId<ContentKeyword>
{
    public ContentKeyword() { }

    public ContentKeyword(
        Id<ContentKeyword> id,
        string kestrumName,
        LocId title,
        LocId pluralNoun,
        LocId verbPreposition
    ) => (Id, KestrumName, Title, PluralNoun, VerbPreposition) = (id, kestrumName, title, pluralNoun, verbPreposition);

    public Id<ContentKeyword> Id;

    [JsonProperty("admin_console_display_name")]
    public string KestrumName = null!;

    public LocId Title;
    public LocId PluralNoun = LocId.Missing;
    public LocId VerbPreposition = LocId.Missing;

    /// <summary>
    /// The name and the id are fields, which cannot implement interface properties, so these
    /// explicit members forward to them.
    /// </summary>
    string IContentModel.KestrumName => KestrumName;

    Id<ContentKeyword> IHasId<ContentKeyword>.Id => Id;

    public int GetIdVal() => Id.Value;

    /// <summary>
    /// Equals is not overridden, so two instances with the same id share a hash but are still
    /// unequal.
    /// </summary>
    public override int GetHashCode() => Id.Value;

    public override string ToString() => $"{Id.Value} {KestrumName}";
}
