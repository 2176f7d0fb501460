/*
 * Describes a currency as content: its texts, looks, keywords and display order. Amounts are kept
 * apart in CurrencyValueModel, which refers to a currency by id.
 */
namespace Vexar.Core.Character;

/// <summary>A kind of money.</summary>
public sealed class CurrencyModel : ContentRecord<CurrencyModel>
{
    public LocId CurrencyName { get; set; }
    public LocId Description { get; set; }
    public AssetId<ISpriteKind> Icon { get; set; }
    public AssetId<IItemAnatomyKind> AnatomyId { get; set; }
    public HexStyle Style { get; set; }
    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public Id<ItemMaterialArchetype> MaterialArchtypeId { get; set; }
    public int UiDisplayOrder { get; set; }

    public override string ToString() => $"{KestrumName} @ {Id}";
}
