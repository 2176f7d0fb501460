/*
 * Builds the JSON fragments that items assemble their clipboard descriptions from. Localized texts
 * go through GetOrUnknown, and each stack that Items finds becomes an object made by Amount.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>The pieces that clipboard descriptions share. Missing texts read "unknown", and missing records are skipped.</summary>
internal static class ClipboardText
{
    public const string Unknown = "unknown";

    /// <summary>
    /// The empty list means no arguments are passed for the text, and a failed lookup gives
    /// "unknown" instead of an exception.
    /// </summary>
    public static string GetOrUnknown(this ILocRepo locRepo, LocId id) => locRepo.TryGet(id, []).ValOr(Unknown);

    public static JObject Heading(ILocRepo locRepo, LocId title, string kestrumName, LocId description) =>
        new()
        {
            ["name"] = locRepo.GetOrUnknown(title),
            ["kestrum_name"] = kestrumName,
            ["description"] = locRepo.GetOrUnknown(description),
        };

    /// <summary>
    /// An identifier that is not found yields an empty sequence, which SelectMany drops: three
    /// keywords with one missing give two names, in their given order.
    /// </summary>
    public static JArray KeywordNames(IContentRepo contentRepo, Id<ContentKeyword>[] keywords) =>
        new(keywords.SelectMany(id => contentRepo.TryGet(id).ToEnumerable()).Select(keyword => keyword.KestrumName));

    /// <summary>
    /// The inner from drops a stack whose item is not found, so the array may be shorter than the
    /// input. Stacks of the same item stay separate entries; quantities are not summed.
    /// </summary>
    public static JArray Items(IContentRepo contentRepo, ILocRepo locRepo, IEnumerable<IItemAndQuantity> stacks) =>
        new(
            from stack in stacks
            from item in contentRepo.TryGet(stack.InventoryItemId).ToEnumerable()
            select Amount(locRepo.GetOrUnknown(item.Localization.Title), item.KestrumName, stack.Quantity)
        );

    public static JObject Amount(string name, string kestrumName, long quantity) =>
        new()
        {
            ["name"] = name,
            ["kestrum_name"] = kestrumName,
            ["quantity"] = quantity,
        };
}
