namespace Vexar.Core.Encounter;

/// <summary>The paw's temptations: how often they come, how many are granted, and the offers of each size.</summary>
public sealed class MonkeysPawDilemmaPrm : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
    public AssetId<Sprite> IconSpriteId { get; set; } = MissingAssetId.Sprite;
    public AssetId<InventoryItemAnatomy> WidgetAnatomyId { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public AssetId<SustainedFx> ClickFxsId { get; set; } = MissingAssetId.SustainedFx;
    public AssetId<ImpulseFx> WidgetClickStartFxi { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> WidgetClickCancelFxi { get; set; } = MissingAssetId.ImpulseFx;
    public AssetId<ImpulseFx> WidgetClickConfirmFxi { get; set; } = MissingAssetId.ImpulseFx;
    public HexStyle Style { get; set; } = HexStyle.NotificationDefault;

    /// <summary>The offers accepted in all.</summary>
    public int DilemmaCount { get; set; } = 3;
    public float InitialDilemmaDelayInSeconds { get; set; } = 3;

    /// <summary>Counted from the moment a temptation is shown, and only while none is waiting.</summary>
    public float DilemmaFrequencyInSeconds { get; set; } = 15;

    public Offer[] SmallOffers { get; set; } = [];

    public Offer[] MediumOffers { get; set; } = [];

    public Offer[] BigOffers { get; set; } = [];

    public override string ToString() =>
        $"{nameof(MonkeysPawDilemmaPrm)} "
        + string.Format(
            "small: {0}, medium: {1}, big: {2}",
            string.Join(", ", SmallOffers.AsEnumerable()),
            string.Join(", ", MediumOffers.AsEnumerable()),
            string.Join(", ", BigOffers.AsEnumerable())
        );

    /// <summary>One wish: impulses for the bearer, rules for the rest of the fight, or both.</summary>
    public sealed class Offer
    {
        public string? DebugName { get; set; }

        [AllowDuplicate]
        public IEncounterImpulse[] Payload { get; set; } = [];

        [AllowDuplicate]
        public HitConfig PayloadConfig { get; set; } = HitConfig.DefaultFriendly;

        /// <summary>What the payload does, in words. An offer without them is not shown.</summary>
        [AllowDuplicate]
        public TooltipRef[]? PayloadTooltips { get; set; }
        public Id<PawnRuleBundle> PawnRuleBundle { get; set; }

        public override string ToString() =>
            DebugName
            + (Payload.Length > 0 ? " payload: " + string.Join(", ", Payload) : "")
            + (PawnRuleBundle.IsValid ? $" prb: {PawnRuleBundle}" : "");
    }
}
