namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<EncounterHexWidget> EncounterHex => Get<AppMono<EncounterHexWidget>>();

    [AutoInstall]
    AppMono<EncounterHexWidget> EncounterHexConsumable => Get<AppMono<EncounterHexWidget>>();

    [AutoInstall]
    AppMono<EncounterHexTooltipWidget> EncounterHexTooltip => Get<AppMono<EncounterHexTooltipWidget>>();

    [AutoInstall]
    AppMono<EncounterHitMarkerWidget> EncounterHitMarker => Get<AppMono<EncounterHitMarkerWidget>>();

    [AutoInstall]
    AppMono<BaddyThoughtWidget> BaddyThought => Get<AppMono<BaddyThoughtWidget>>();

    [AutoInstall]
    AppMono<BaddyThoughtCollectionWidget> BaddyThoughtCollection => Get<AppMono<BaddyThoughtCollectionWidget>>();

    [AutoInstall]
    AppMono<PinChallengeRatingWidget> PinChallengeRatingOne => Get<AppMono<PinChallengeRatingWidget>>();

    [AutoInstall]
    AppMono<PinChallengeRatingWidget> PinChallengeRatingFive => Get<AppMono<PinChallengeRatingWidget>>();

    [AutoInstall]
    AppMono<PinChallengeRatingWidget> PinChallengeRatingTen => Get<AppMono<PinChallengeRatingWidget>>();

    [AutoInstall]
    AppMono<MandalaScreenRingWidget> MandalaScreenRing => Get<AppMono<MandalaScreenRingWidget>>();

    [AutoInstall]
    AppMono<MandalaIconWidget> MandalaScreenIcon => Get<AppMono<MandalaIconWidget>>();

    [AutoInstall]
    AppMono<MandalaScreenPipRingWidget> MandalaScreenPipRing => Get<AppMono<MandalaScreenPipRingWidget>>();

    [AutoInstall]
    AppMono<MandalaScreenPipWidget> MandalaScreenPip => Get<AppMono<MandalaScreenPipWidget>>();

    [AutoInstall]
    AppMono<BuffSessionWidget> BuffSession => Get<AppMono<BuffSessionWidget>>();

    [AutoInstall]
    AppMono<PawnInfoSauceElementWidget> PawnInfoSauceElement => Get<AppMono<PawnInfoSauceElementWidget>>();

    [AutoInstall]
    AppMono<PawnInfoStatCollectionElementWidget> PawnInfoStatCollectionElement =>
        Get<AppMono<PawnInfoStatCollectionElementWidget>>();

    [AutoInstall]
    AppMono<PawnInfoStatCollectionLayoutWidget> PawnInfoStatCollectionLayout =>
        Get<AppMono<PawnInfoStatCollectionLayoutWidget>>();

    [AutoInstall]
    AppMono<PawnInfoStatCollectionWidget> PawnInfoStatCollection => Get<AppMono<PawnInfoStatCollectionWidget>>();

    [AutoInstall]
    AppMono<PawnInfoStatSimpleElementWidget> PawnInfoStatSimpleElement =>
        Get<AppMono<PawnInfoStatSimpleElementWidget>>();

    [AutoInstall]
    AppMono<PawnInfoStatSimpleWidget> PawnInfoStatSimple => Get<AppMono<PawnInfoStatSimpleWidget>>();

    [AutoInstall]
    AppMono<ArEncounterTalkResponseWidget> ArEncounterTalkResponse => Get<AppMono<ArEncounterTalkResponseWidget>>();

    [AutoInstall]
    AppMono<ArEncounterTalkResponseDisplay> ArEncounterTalkResponseDisplay =>
        Get<AppMono<ArEncounterTalkResponseDisplay>>();
}
