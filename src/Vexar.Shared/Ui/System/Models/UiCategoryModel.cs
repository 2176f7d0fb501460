using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A heading that entries are grouped under, such as a tab of the store.</summary>
public sealed class UiCategoryModel : ContentRecord<UiCategoryModel>
{
    public LocId Title { get; set; } = LocId.Missing;
    public AssetId<ISpriteKind> IconId { get; set; } = MissingAssetKind.Sprite;
    public int Priority { get; set; }

    public override string ToString() =>
        IconId.IsValid
            ? string.Format(CultureInfo.InvariantCulture, "{0} ({1}) icon: '{2}'", KestrumName, Priority, IconId)
            : string.Format(CultureInfo.InvariantCulture, "{0} ({1})", KestrumName, Priority);
}
