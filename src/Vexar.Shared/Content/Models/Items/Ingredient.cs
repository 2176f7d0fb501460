namespace Vexar.Core.Content;

/// <summary>Something to craft with.</summary>
public sealed class Ingredient : InventoryItem<Ingredient>;
