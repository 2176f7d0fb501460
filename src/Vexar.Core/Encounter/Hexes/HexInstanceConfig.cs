/*
 * Holds the settings of one loaded hex as get-only properties, and chooses them for each kind of
 * owner. The Get methods pick the settings for a player's innate hex, a consumable, a baddy's hex,
 * an ad hoc hex or a dummy, and pass them by name to Make, which fills in what they leave out and
 * calls the constructor. Composite hexes can use the public constructor directly, which has no
 * defaults. An Option that is none means that this configuration supplies no value for that
 * setting. HexFactory.Create gives the finished object to the new hex, then makes a rule from each
 * entry of AdditionalRules.
 */
namespace Vexar.Core.Encounter;

/// <summary>What differs between the loaded copies of one hex: how each pays, aims, looks and sounds.</summary>
public sealed class HexInstanceConfig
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
    {
        // The settings are stored as given, with no check and no copy, so an array stays shared
        // with whoever passed it. In the grouped assignments the two sides match by position
        // alone. Many neighbours have the same type, such as the four prime sounds, so two swapped
        // names would still compile and would put a setting in the wrong place. A new setting
        // needs its property, its parameter here, and its place in both the parameter list and the
        // call in Make.
        LoadoutIndex = loadoutIndex;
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
        // The arrays must not be null here. Make turns a missing one into an empty array, but a
        // direct caller of the constructor has to pass an empty array itself, since
        // HexFactory.Create loops over AdditionalRules without a null check.
        ExtraFxEvents = extraFxEvents;
    }

    /// <summary>
    /// Of the Get methods, only GetPlayerInnate turns this on by itself; GetAdHoc takes it from its
    /// caller, and the others leave it false.
    /// </summary>
    public bool CanPerfectCast { get; }
    public bool AutoConfirmAimInput { get; }
    public bool ObeysCastTime { get; }
    public bool ShowAimFeedback { get; }
    /// <summary>
    /// Stays DummyIgnored for a consumable as well as for a dummy, because GetPlayerConsumable
    /// names only a charge protocol.
    /// </summary>
    public HexManaProtocol ManaProtocol { get; }
    public HexChargeProtocol ChargeProtocol { get; }
    public int LoadoutIndex { get; }
    /// <summary>
    /// Set by GetPlayerInnate alone among the Get methods, as the two consumable options below are
    /// set by GetPlayerConsumable alone. A baddy's, ad hoc or dummy hex has none of the three.
    /// </summary>
    public Option<Id<InnateHexItem>> InnateItem { get; }
    public Option<ConsumableItemType> ConsumableType { get; }
    public Option<Id<ConsumableHexItem>> ConsumableItem { get; }
    /// <summary>
    /// Zero unless the hex was made by GetPlayerConsumable or the constructor was given a count, so
    /// zero alone doesn't tell a used-up consumable from a hex that isn't one; ConsumableItem does.
    /// </summary>
    public int ConsumableCharges { get; }
    public Option<LocId> Title { get; }
    public Option<AssetId<InventoryItemAnatomy>> ItemAnatomy { get; }
    public Option<HexAnimationType> AnimType { get; }
    public Id<ContentKeyword>[] Keywords { get; }
    /// <summary>
    /// HexFactory.Create passes these to the rule factory in array order, after the hex is
    /// constructed and before the hex is added to its pawn. A rule that can't be made is skipped,
    /// and the hex is kept without it.
    /// </summary>
    public IHexRuleModel[] AdditionalRules { get; }
    public TooltipRef[] AdditionalTooltips { get; }
    /// <summary>
    /// A consumable has all four prime effects set, with its own or the usual ones. A baddy has
    /// only those whose identifiers are valid, and an innate, ad hoc or dummy hex has none.
    /// </summary>
    public Option<AssetId<ImpulseFx>> PrimeIntroFxiOverride { get; }
    public Option<AssetId<SustainedFx>> PrimeLoopFxsOverride { get; }
    public Option<AssetId<ImpulseFx>> PrimeOutroFxiOverride { get; }
    public Option<AssetId<ImpulseFx>> PrimeCancelFxiOverride { get; }
    public Option<AudioIdSet> PrimeIntroAudioOverride { get; }
    public Option<AudioIdSet> PrimeLoopAudioOverride { get; }
    public Option<AudioIdSet> PrimeOutroAudioOverride { get; }
    public Option<AudioIdSet> PrimeCancelAudioOverride { get; }
    /// <summary>
    /// Among the Get methods only GetBaddy fills the maintain overrides, from the entry's
    /// MaintainAssets.
    /// </summary>
    public Option<AssetId<SustainedFx>> MaintainLoopFxsOverride { get; }
    public Option<AssetId<ImpulseFx>> MaintainOutroFxiOverride { get; }
    public Option<AssetId<ImpulseFx>> MaintainCancelFxiOverride { get; }
    public Option<AudioIdSet> MaintainLoopAudioOverride { get; }
    public Option<AudioIdSet> MaintainOutroAudioOverride { get; }
    public Option<AudioIdSet> MaintainCancelAudioOverride { get; }
    public HexCastFxEvent[] ExtraFxEvents { get; }

    /// <summary>
    /// Everything but the index is Make's default: flags false, both protocols DummyIgnored,
    /// options none and arrays empty.
    /// </summary>
    public static HexInstanceConfig GetDummy(int loadoutIndex) => Make(loadoutIndex);

    /// <summary>
    /// AutoConfirmAimInput stays false, and no animation, effect or sound override is given. The
    /// tooltips are cast one by one into a new array of the type that the constructor wants, while
    /// the keywords and rules are the item's own arrays, so a change made to those through the
    /// configuration would reach the item too.
    /// </summary>
    public static HexInstanceConfig GetPlayerInnate(InnateHexItem item, int loadoutIndex) =>
        Make(
            loadoutIndex,
            canPerfectCast: true,
            obeysCastTime: true,
            showAimFeedback: true,
            manaProtocol: HexManaProtocol.Innate,
            chargeProtocol: HexChargeProtocol.Innate,
            innateItem: item.Id.Some(),
            title: item.Localization.Title.Some(),
            keywords: item.Keywords,
            additionalRules: item.AdditionalRules,
            additionalTooltips: [.. item.AdditionalTooltips.Cast<TooltipRef>()]
        );

    /// <summary>
    /// Unlike an innate hex, a consumable leaves CanPerfectCast and ObeysCastTime false and names
    /// no mana protocol. The charges are the caller's count and are stored without a range check.
    /// </summary>
    public static HexInstanceConfig GetPlayerConsumable(
        int charges,
        ConsumableHexItem item,
        int loadoutIndex,
        IAppResourceRepo appResourceRepo
    )
    {
        var prefabs = appResourceRepo.Prefabs;
        // The item's type picks both the animation and the effects used where the item has none of
        // its own. A Potion gives ConsumableDrink with the drink effects, and Snuff gives
        // ConsumableEat with the food effects. A Throwable has effects but no animation override,
        // and a type not listed gets no animation and the empty effects, so a new type needs an
        // arm here to look like anything.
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
        // Effects and sounds fall back differently. An effect identifier is the item's if valid,
        // otherwise the usual one, and is then wrapped in Some in either case, so the override is
        // present even when the usual effect is the empty one. A sound can end as none, when
        // neither the item nor the usual effects have any. For a Food item with a valid intro
        // effect but no valid loop effect, the intro is the item's and the loop comes from
        // FoodConsumableHexCastFx.
        return Make(
            loadoutIndex,
            showAimFeedback: true,
            chargeProtocol: HexChargeProtocol.Consumable,
            consumableType: item.ConsumableItemType.Some(),
            consumableItem: item.Id.Some(),
            consumableCharges: charges,
            title: item.Localization.Title.Some(),
            itemAnatomy: item.AnatomyId.As<InventoryItemAnatomy>().SomeIfValid(),
            animType: animType,
            keywords: item.Keywords,
            additionalRules: item.AdditionalRules,
            additionalTooltips: [.. item.AdditionalTooltips.Cast<TooltipRef>()],
            primeIntroFxiOverride: item.PrimeIntroFxiId.As<ImpulseFx>().ValidOr(usual.PrimeIntroAtPawnFxi.Id).Some(),
            primeLoopFxsOverride: item.PrimeLoopFxsId.As<SustainedFx>().ValidOr(usual.PrimeLoopAtPawnFxs.Id).Some(),
            primeOutroFxiOverride: item.PrimeOutroFxiId.As<ImpulseFx>().ValidOr(usual.PrimeOutroAtPawnFxi.Id).Some(),
            primeCancelFxiOverride: item.PrimeCancelFxiId.As<ImpulseFx>().ValidOr(usual.PrimeCancelAtPawnFxi.Id).Some(),
            primeIntroAudioOverride: GetItemAudio(item.PrimeIntroAudio, usual.PrimeIntroAudio),
            primeLoopAudioOverride: GetItemAudio(item.PrimeLoopAudio, usual.PrimeLoopAudio),
            primeOutroAudioOverride: GetItemAudio(item.PrimeOutroAudio, usual.PrimeOutroAudio),
            primeCancelAudioOverride: GetItemAudio(item.PrimeCancelAudio, usual.PrimeCancelAudio)
        );
    }

    /// <summary>
    /// The aim is confirmed without input and no aim feedback is shown. The mana protocol is the
    /// caller's choice, while charges follow the same Innate protocol as a player's innate hex.
    /// Title, keywords and tooltips are left out.
    /// </summary>
    public static HexInstanceConfig GetBaddy(HexManaProtocol manaP, Option<AiHexEntry> aiHex, int loadoutIndex)
    {
        // Without an entry, a freshly made one stands in, so the code below reads its defaults and
        // needs no separate path for none.
        var entry = aiHex | new AiHexEntry();
        var (prime, maintain) = (entry.PrimeAssets, entry.MaintainAssets);
        // An override is given only where the entry holds a valid identifier; an invalid one
        // becomes none, with no fallback as there is for consumables. The animation depends on its
        // own flag: with OverrideAnimType false, AnimTypeOverride is ignored whatever it holds.
        return Make(
            loadoutIndex,
            autoConfirmAimInput: true,
            obeysCastTime: true,
            manaProtocol: manaP,
            chargeProtocol: HexChargeProtocol.Innate,
            animType: entry.AnimTypeOverride.SomeIf(entry.OverrideAnimType),
            additionalRules: entry.AdditionalRules,
            extraFxEvents: entry.FxEvents,
            primeIntroFxiOverride: prime.PrimeIntroFxiId.SomeIfValid(),
            primeLoopFxsOverride: prime.PrimeLoopFxsId.SomeIfValid(),
            primeOutroFxiOverride: prime.PrimeOutroFxiId.SomeIfValid(),
            primeCancelFxiOverride: prime.PrimeCancelFxiId.SomeIfValid(),
            primeIntroAudioOverride: IfValid(prime.PrimeIntroAudio),
            primeLoopAudioOverride: IfValid(prime.PrimeLoopAudio),
            primeOutroAudioOverride: IfValid(prime.PrimeOutroAudio),
            primeCancelAudioOverride: IfValid(prime.PrimeCancelAudio),
            maintainLoopFxsOverride: maintain.MaintainLoopFxsId.SomeIfValid(),
            maintainOutroFxiOverride: maintain.MaintainOutroFxiId.SomeIfValid(),
            maintainCancelFxiOverride: maintain.MaintainCancelFxiId.SomeIfValid(),
            maintainLoopAudioOverride: IfValid(maintain.MaintainLoopAudioId),
            maintainOutroAudioOverride: IfValid(maintain.MaintainOutroAudioId),
            maintainCancelAudioOverride: IfValid(maintain.MaintainCancelAudioId)
        );
    }

    /// <summary>
    /// The caller decides the flags, protocols, rules, tooltips, title and anatomy. The item
    /// identifiers, animation, keywords, extra events and all effect and sound overrides can't be
    /// set this way and take Make's defaults.
    /// </summary>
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
        Make(
            loadoutIndex,
            canPerfectCast: canPerfectCast,
            autoConfirmAimInput: autoConfirmAimInput,
            obeysCastTime: obeysCastTime,
            showAimFeedback: showAimFeedback,
            manaProtocol: manaProtocol,
            chargeProtocol: chargeProtocol,
            additionalRules: additionalRules,
            additionalTooltips: additionalTooltips,
            title: title,
            itemAnatomy: itemAnatomy
        );

    /// <summary>
    /// The item's sounds win if valid; otherwise the cast effect's are used if it has any;
    /// otherwise the result is none. The operator evaluates both sides, so SetOf runs even when the
    /// item's sounds are chosen or HasVal is false, and the effect's Id array must not be null in
    /// any of these cases.
    /// </summary>
    private static Option<AudioIdSet> GetItemAudio(AudioIdSet itemAudio, AppAudioArray castFxAudio) =>
        IfValid(itemAudio) | SetOf(castFxAudio).SomeIf(castFxAudio.HasVal);

    // The sounds of the cast effect, as a set of their identifiers.
    private static AudioIdSet SetOf(AppAudioArray sounds) => new(Array.ConvertAll(sounds.Id, AssetId<ISoundKind>.Of));

    /// <summary>
    /// Turns an invalid set into none, which is what lets GetItemAudio fall through to its second
    /// choice and GetBaddy leave a sound without an override.
    /// </summary>
    private static Option<AudioIdSet> IfValid(AudioIdSet audio) => audio.SomeIf(audio.IsValid);

    // The settings that a configuration leaves out are the placeholder's.
    private static HexInstanceConfig Make(
        int loadoutIndex,
        bool canPerfectCast = false,
        bool autoConfirmAimInput = false,
        bool obeysCastTime = false,
        bool showAimFeedback = false,
        HexManaProtocol manaProtocol = HexManaProtocol.DummyIgnored,
        HexChargeProtocol chargeProtocol = HexChargeProtocol.DummyIgnored,
        IHexRuleModel[]? additionalRules = null,
        TooltipRef[]? additionalTooltips = null,
        Option<Id<InnateHexItem>> innateItem = default,
        Option<ConsumableItemType> consumableType = default,
        Option<Id<ConsumableHexItem>> consumableItem = default,
        int consumableCharges = 0,
        Option<LocId> title = default,
        Option<AssetId<InventoryItemAnatomy>> itemAnatomy = default,
        Option<HexAnimationType> animType = default,
        Id<ContentKeyword>[]? keywords = null,
        Option<AssetId<ImpulseFx>> primeIntroFxiOverride = default,
        Option<AssetId<SustainedFx>> primeLoopFxsOverride = default,
        Option<AssetId<ImpulseFx>> primeOutroFxiOverride = default,
        Option<AssetId<ImpulseFx>> primeCancelFxiOverride = default,
        Option<AudioIdSet> primeIntroAudioOverride = default,
        Option<AudioIdSet> primeLoopAudioOverride = default,
        Option<AudioIdSet> primeOutroAudioOverride = default,
        Option<AudioIdSet> primeCancelAudioOverride = default,
        Option<AssetId<SustainedFx>> maintainLoopFxsOverride = default,
        Option<AssetId<ImpulseFx>> maintainOutroFxiOverride = default,
        Option<AssetId<ImpulseFx>> maintainCancelFxiOverride = default,
        Option<AudioIdSet> maintainLoopAudioOverride = default,
        Option<AudioIdSet> maintainOutroAudioOverride = default,
        Option<AudioIdSet> maintainCancelAudioOverride = default,
        HexCastFxEvent[]? extraFxEvents = null
    ) =>
        new(
            canPerfectCast,
            autoConfirmAimInput,
            obeysCastTime,
            showAimFeedback,
            manaProtocol,
            chargeProtocol,
            loadoutIndex,
            additionalRules ?? [],
            additionalTooltips ?? [],
            innateItem,
            consumableType,
            consumableItem,
            consumableCharges,
            title,
            itemAnatomy,
            animType,
            keywords ?? [],
            primeIntroFxiOverride,
            primeLoopFxsOverride,
            primeOutroFxiOverride,
            primeCancelFxiOverride,
            primeIntroAudioOverride,
            primeLoopAudioOverride,
            primeOutroAudioOverride,
            primeCancelAudioOverride,
            maintainLoopFxsOverride,
            maintainOutroFxiOverride,
            maintainCancelFxiOverride,
            maintainLoopAudioOverride,
            maintainOutroAudioOverride,
            maintainCancelAudioOverride,
            extraFxEvents ?? []
        );
}
