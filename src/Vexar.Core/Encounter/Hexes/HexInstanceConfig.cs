namespace Vexar.Core.Encounter;

/// <summary>What differs between the loaded copies of one hex: how each pays, aims, looks and sounds.</summary>
public sealed record HexInstanceConfig(int LoadoutIndex)
{
    /// <summary>Every setting at once, in the order in which composite hexes hand them on to their parts.</summary>
    public HexInstanceConfig(
        bool canPerfectCast,
        bool autoConfirmAimInput,
        bool obeysCastTime,
        bool showAimFeedback,
        HexManaProtocol manaProtocol,
        HexChargeProtocol chargeProtocol,
        int loadoutIndex,
        IHexRuleModel[] additionalRules,
        TooltipRef[] additionalTooltips,
        Option<Id<InnateHexItem>> innateItem,
        Option<ConsumableItemType> consumableType,
        Option<Id<ConsumableHexItem>> consumableItem,
        int consumableCharges,
        Option<LocId> title,
        Option<AssetId<InventoryItemAnatomy>> itemAnatomy,
        Option<HexAnimationType> animType,
        Id<ContentKeyword>[] keywords,
        Option<AssetId<ImpulseFx>> primeIntroFxiOverride,
        Option<AssetId<SustainedFx>> primeLoopFxsOverride,
        Option<AssetId<ImpulseFx>> primeOutroFxiOverride,
        Option<AssetId<ImpulseFx>> primeCancelFxiOverride,
        Option<AudioIdSet> primeIntroAudioOverride,
        Option<AudioIdSet> primeLoopAudioOverride,
        Option<AudioIdSet> primeOutroAudioOverride,
        Option<AudioIdSet> primeCancelAudioOverride,
        Option<AssetId<SustainedFx>> maintainLoopFxsOverride,
        Option<AssetId<ImpulseFx>> maintainOutroFxiOverride,
        Option<AssetId<ImpulseFx>> maintainCancelFxiOverride,
        Option<AudioIdSet> maintainLoopAudioOverride,
        Option<AudioIdSet> maintainOutroAudioOverride,
        Option<AudioIdSet> maintainCancelAudioOverride,
        HexCastFxEvent[] extraFxEvents
    )
        : this(loadoutIndex)
    {
        (CanPerfectCast, AutoConfirmAimInput, ObeysCastTime, ShowAimFeedback) = (
            canPerfectCast,
            autoConfirmAimInput,
            obeysCastTime,
            showAimFeedback
        );
        (ManaProtocol, ChargeProtocol, AdditionalRules, AdditionalTooltips) = (
            manaProtocol,
            chargeProtocol,
            additionalRules,
            additionalTooltips
        );
        (InnateItem, ConsumableType, ConsumableItem, ConsumableCharges) = (
            innateItem,
            consumableType,
            consumableItem,
            consumableCharges
        );
        (Title, ItemAnatomy, AnimType, Keywords) = (title, itemAnatomy, animType, keywords);
        (PrimeIntroFxiOverride, PrimeLoopFxsOverride, PrimeOutroFxiOverride, PrimeCancelFxiOverride) = (
            primeIntroFxiOverride,
            primeLoopFxsOverride,
            primeOutroFxiOverride,
            primeCancelFxiOverride
        );
        (PrimeIntroAudioOverride, PrimeLoopAudioOverride, PrimeOutroAudioOverride, PrimeCancelAudioOverride) = (
            primeIntroAudioOverride,
            primeLoopAudioOverride,
            primeOutroAudioOverride,
            primeCancelAudioOverride
        );
        (MaintainLoopFxsOverride, MaintainOutroFxiOverride, MaintainCancelFxiOverride) = (
            maintainLoopFxsOverride,
            maintainOutroFxiOverride,
            maintainCancelFxiOverride
        );
        (MaintainLoopAudioOverride, MaintainOutroAudioOverride, MaintainCancelAudioOverride) = (
            maintainLoopAudioOverride,
            maintainOutroAudioOverride,
            maintainCancelAudioOverride
        );
        ExtraFxEvents = extraFxEvents;
    }

    public bool CanPerfectCast { get; init; }
    public bool AutoConfirmAimInput { get; init; }
    public bool ObeysCastTime { get; init; }
    public bool ShowAimFeedback { get; init; }
    public HexManaProtocol ManaProtocol { get; init; }
    public HexChargeProtocol ChargeProtocol { get; init; }
    public Option<Id<InnateHexItem>> InnateItem { get; init; }
    public Option<ConsumableItemType> ConsumableType { get; init; }
    public Option<Id<ConsumableHexItem>> ConsumableItem { get; init; }
    public int ConsumableCharges { get; init; }
    public Option<LocId> Title { get; init; }
    public Option<AssetId<InventoryItemAnatomy>> ItemAnatomy { get; init; }
    public Option<HexAnimationType> AnimType { get; init; }
    public Id<ContentKeyword>[] Keywords { get; init; } = [];
    public IHexRuleModel[] AdditionalRules { get; init; } = [];
    public TooltipRef[] AdditionalTooltips { get; init; } = [];
    public Option<AssetId<ImpulseFx>> PrimeIntroFxiOverride { get; init; }
    public Option<AssetId<SustainedFx>> PrimeLoopFxsOverride { get; init; }
    public Option<AssetId<ImpulseFx>> PrimeOutroFxiOverride { get; init; }
    public Option<AssetId<ImpulseFx>> PrimeCancelFxiOverride { get; init; }
    public Option<AudioIdSet> PrimeIntroAudioOverride { get; init; }
    public Option<AudioIdSet> PrimeLoopAudioOverride { get; init; }
    public Option<AudioIdSet> PrimeOutroAudioOverride { get; init; }
    public Option<AudioIdSet> PrimeCancelAudioOverride { get; init; }
    public Option<AssetId<SustainedFx>> MaintainLoopFxsOverride { get; init; }
    public Option<AssetId<ImpulseFx>> MaintainOutroFxiOverride { get; init; }
    public Option<AssetId<ImpulseFx>> MaintainCancelFxiOverride { get; init; }
    public Option<AudioIdSet> MaintainLoopAudioOverride { get; init; }
    public Option<AudioIdSet> MaintainOutroAudioOverride { get; init; }
    public Option<AudioIdSet> MaintainCancelAudioOverride { get; init; }
    public HexCastFxEvent[] ExtraFxEvents { get; init; } = [];

    public static HexInstanceConfig GetDummy(int loadoutIndex) => new(loadoutIndex);

    public static HexInstanceConfig GetPlayerInnate(InnateHexItem item, int loadoutIndex) =>
        new(loadoutIndex)
        {
            CanPerfectCast = true,
            ObeysCastTime = true,
            ShowAimFeedback = true,
            ManaProtocol = HexManaProtocol.Innate,
            ChargeProtocol = HexChargeProtocol.Innate,
            InnateItem = item.Id.Some(),
            Title = item.Localization.Title.Some(),
            Keywords = item.Keywords,
            AdditionalRules = item.AdditionalRules,
            AdditionalTooltips = [.. item.AdditionalTooltips.Cast<TooltipRef>()],
        };

    public static HexInstanceConfig GetPlayerConsumable(
        int charges,
        ConsumableHexItem item,
        int loadoutIndex,
        IAppResourceRepo appResourceRepo
    )
    {
        var prefabs = appResourceRepo.Prefabs;
        var (animType, usual) = item.ConsumableItemType switch
        {
            ConsumableItemType.Potion or ConsumableItemType.Drink => (
                HexAnimationType.ConsumableDrink.Some(),
                prefabs.DrinkConsumableHexCastFx
            ),
            ConsumableItemType.Food or ConsumableItemType.Snuff or ConsumableItemType.PotionEdible => (
                HexAnimationType.ConsumableEat.Some(),
                prefabs.FoodConsumableHexCastFx
            ),
            ConsumableItemType.Throwable => (default, prefabs.ThrowableConsumableHexCastFx),
            _ => (default, AppHexCastFx.Empty),
        };
        return new(loadoutIndex)
        {
            ShowAimFeedback = true,
            ChargeProtocol = HexChargeProtocol.Consumable,
            ConsumableType = item.ConsumableItemType.Some(),
            ConsumableItem = item.Id.Some(),
            ConsumableCharges = charges,
            Title = item.Localization.Title.Some(),
            ItemAnatomy = item.AnatomyId.As<InventoryItemAnatomy>().SomeIfValid(),
            AnimType = animType,
            Keywords = item.Keywords,
            AdditionalRules = item.AdditionalRules,
            AdditionalTooltips = [.. item.AdditionalTooltips.Cast<TooltipRef>()],
            PrimeIntroFxiOverride = item.PrimeIntroFxiId.As<ImpulseFx>().ValidOr(usual.PrimeIntroAtPawnFxi.Id).Some(),
            PrimeLoopFxsOverride = item.PrimeLoopFxsId.As<SustainedFx>().ValidOr(usual.PrimeLoopAtPawnFxs.Id).Some(),
            PrimeOutroFxiOverride = item.PrimeOutroFxiId.As<ImpulseFx>().ValidOr(usual.PrimeOutroAtPawnFxi.Id).Some(),
            PrimeCancelFxiOverride = item
                .PrimeCancelFxiId.As<ImpulseFx>()
                .ValidOr(usual.PrimeCancelAtPawnFxi.Id)
                .Some(),
            PrimeIntroAudioOverride = GetItemAudio(item.PrimeIntroAudio, usual.PrimeIntroAudio),
            PrimeLoopAudioOverride = GetItemAudio(item.PrimeLoopAudio, usual.PrimeLoopAudio),
            PrimeOutroAudioOverride = GetItemAudio(item.PrimeOutroAudio, usual.PrimeOutroAudio),
            PrimeCancelAudioOverride = GetItemAudio(item.PrimeCancelAudio, usual.PrimeCancelAudio),
        };
    }

    public static HexInstanceConfig GetBaddy(HexManaProtocol manaP, Option<AiHexEntry> aiHex, int loadoutIndex)
    {
        var entry = aiHex | new AiHexEntry();
        var (prime, maintain) = (entry.PrimeAssets, entry.MaintainAssets);
        return new(loadoutIndex)
        {
            AutoConfirmAimInput = true,
            ObeysCastTime = true,
            ManaProtocol = manaP,
            ChargeProtocol = HexChargeProtocol.Innate,
            AnimType = entry.AnimTypeOverride.SomeIf(entry.OverrideAnimType),
            AdditionalRules = entry.AdditionalRules,
            ExtraFxEvents = entry.FxEvents,
            PrimeIntroFxiOverride = prime.PrimeIntroFxiId.SomeIfValid(),
            PrimeLoopFxsOverride = prime.PrimeLoopFxsId.SomeIfValid(),
            PrimeOutroFxiOverride = prime.PrimeOutroFxiId.SomeIfValid(),
            PrimeCancelFxiOverride = prime.PrimeCancelFxiId.SomeIfValid(),
            PrimeIntroAudioOverride = IfValid(prime.PrimeIntroAudio),
            PrimeLoopAudioOverride = IfValid(prime.PrimeLoopAudio),
            PrimeOutroAudioOverride = IfValid(prime.PrimeOutroAudio),
            PrimeCancelAudioOverride = IfValid(prime.PrimeCancelAudio),
            MaintainLoopFxsOverride = maintain.MaintainLoopFxsId.SomeIfValid(),
            MaintainOutroFxiOverride = maintain.MaintainOutroFxiId.SomeIfValid(),
            MaintainCancelFxiOverride = maintain.MaintainCancelFxiId.SomeIfValid(),
            MaintainLoopAudioOverride = IfValid(maintain.MaintainLoopAudioId),
            MaintainOutroAudioOverride = IfValid(maintain.MaintainOutroAudioId),
            MaintainCancelAudioOverride = IfValid(maintain.MaintainCancelAudioId),
        };
    }

    public static HexInstanceConfig GetAdHoc(
        bool canPerfectCast,
        bool autoConfirmAimInput,
        bool obeysCastTime,
        bool showAimFeedback,
        HexManaProtocol manaProtocol,
        HexChargeProtocol chargeProtocol,
        int loadoutIndex,
        IHexRuleModel[] additionalRules,
        TooltipRef[] additionalTooltips,
        Option<LocId> title,
        Option<AssetId<InventoryItemAnatomy>> itemAnatomy
    ) =>
        new(loadoutIndex)
        {
            CanPerfectCast = canPerfectCast,
            AutoConfirmAimInput = autoConfirmAimInput,
            ObeysCastTime = obeysCastTime,
            ShowAimFeedback = showAimFeedback,
            ManaProtocol = manaProtocol,
            ChargeProtocol = chargeProtocol,
            AdditionalRules = additionalRules,
            AdditionalTooltips = additionalTooltips,
            Title = title,
            ItemAnatomy = itemAnatomy,
        };

    private static Option<AudioIdSet> GetItemAudio(AudioIdSet itemAudio, AppAudioArray castFxAudio) =>
        IfValid(itemAudio) | castFxAudio.Set.SomeIf(castFxAudio.HasVal);

    private static Option<AudioIdSet> IfValid(AudioIdSet audio) => audio.SomeIf(audio.IsValid);
}
