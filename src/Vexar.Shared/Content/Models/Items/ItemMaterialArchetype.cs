namespace Vexar.Core.Content;

/// <summary>What an item is made of: how it sounds and looks when it is picked up and when it lands.</summary>
public sealed class ItemMaterialArchetype : ContentRecord<ItemMaterialArchetype>
{
    public AudioIdSet PickUpAudio { get; set; } = AudioIdSet.Empty;
    public AudioIdSet ImpactAudio { get; set; } = AudioIdSet.Empty;
    public AssetId<IImpulseFxKind> PickUpFxiId { get; set; } = MissingAssetKind.ImpulseFx;
    public AssetId<IImpulseFxKind> ImpactFxiId { get; set; } = MissingAssetKind.ImpulseFx;

    public override string ToString() =>
        $"{KestrumName} @ {Id}"
        + CueText.Of(PickUpAudio)
        + CueText.Of(ImpactAudio)
        + CueText.Of(PickUpFxiId)
        + CueText.Of(ImpactFxiId);
}
