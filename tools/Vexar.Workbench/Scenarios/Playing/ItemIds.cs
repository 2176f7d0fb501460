using Vexar.Core.Content;

namespace Vexar.Workbench;

/// <summary>The items that a scenario counts, names and wears, by the names the content files give them.</summary>
internal static class ItemIds
{
    public static Id<InventoryItem> Of<T>(string name)
        where T : IContentModel => Id<InventoryItem>.CastFrom(ContentShorthand.IdOf<T>(name));
}
