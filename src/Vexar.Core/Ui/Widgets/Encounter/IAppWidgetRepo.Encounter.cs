/*
 * Names the encounter widgets twice: as get-only properties on the interface and as settable ones
 * on the sealed class, each tagged with AutoInstall and the widget folder. The two lists agree in
 * name and type, so an entry added, renamed or retyped in one needs the same change in the other.
 * A user takes an entry's Id to a pool, as the pip row does with MandalaScreenPip to get one
 * widget for each pip.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<EncounterHexWidget> EncounterHex { get; }

    /// <summary>
    /// Shares its widget type with EncounterHex, so mixing up the two still compiles; only the
    /// property name tells them apart.
    /// </summary>
    AppMono<EncounterHexWidget> EncounterHexConsumable { get; }

    AppMono<EncounterHexTooltipWidget> EncounterHexTooltip { get; }

    AppMono<EncounterHitMarkerWidget> EncounterHitMarker { get; }

    AppMono<BaddyThoughtWidget> BaddyThought { get; }

    AppMono<BaddyThoughtCollectionWidget> BaddyThoughtCollection { get; }

    /// <summary>
    /// One, Five and Ten share a single widget type, so the compiler will not notice if two of them
    /// are swapped.
    /// </summary>
    AppMono<PinChallengeRatingWidget> PinChallengeRatingOne { get; }

    AppMono<PinChallengeRatingWidget> PinChallengeRatingFive { get; }

    AppMono<PinChallengeRatingWidget> PinChallengeRatingTen { get; }

    /// <summary>
    /// Takes only a MandalaRing: given another kind of ring, the widget logs an error and binds
    /// nothing. A MandalaPipRing belongs to MandalaScreenPipRing.
    /// </summary>
    AppMono<MandalaScreenRingWidget> MandalaScreenRing { get; }

    AppMono<MandalaIconWidget> MandalaScreenIcon { get; }

    AppMono<MandalaScreenPipRingWidget> MandalaScreenPipRing { get; }

    /// <summary>
    /// Read by MandalaScreenPipRingWidget whenever the number of pips changes, since it then
    /// rebuilds the whole row from the pool.
    /// </summary>
    AppMono<MandalaScreenPipWidget> MandalaScreenPip { get; }

    AppMono<BuffSessionWidget> BuffSession { get; }

    AppMono<PawnInfoSauceElementWidget> PawnInfoSauceElement { get; }

    AppMono<PawnInfoStatCollectionElementWidget> PawnInfoStatCollectionElement { get; }

    AppMono<PawnInfoStatCollectionLayoutWidget> PawnInfoStatCollectionLayout { get; }

    AppMono<PawnInfoStatCollectionWidget> PawnInfoStatCollection { get; }

    AppMono<PawnInfoStatSimpleElementWidget> PawnInfoStatSimpleElement { get; }

    AppMono<PawnInfoStatSimpleWidget> PawnInfoStatSimple { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// The setter exists on the class alone, so code that holds the interface can read an entry but
    /// not replace it.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHexWidget> EncounterHex { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHexWidget> EncounterHexConsumable { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHexTooltipWidget> EncounterHexTooltip { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<EncounterHitMarkerWidget> EncounterHitMarker { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BaddyThoughtWidget> BaddyThought { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BaddyThoughtCollectionWidget> BaddyThoughtCollection { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PinChallengeRatingWidget> PinChallengeRatingOne { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PinChallengeRatingWidget> PinChallengeRatingFive { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PinChallengeRatingWidget> PinChallengeRatingTen { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaScreenRingWidget> MandalaScreenRing { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaIconWidget> MandalaScreenIcon { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaScreenPipRingWidget> MandalaScreenPipRing { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<MandalaScreenPipWidget> MandalaScreenPip { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<BuffSessionWidget> BuffSession { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoSauceElementWidget> PawnInfoSauceElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatCollectionElementWidget> PawnInfoStatCollectionElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatCollectionLayoutWidget> PawnInfoStatCollectionLayout { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatCollectionWidget> PawnInfoStatCollection { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatSimpleElementWidget> PawnInfoStatSimpleElement { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PawnInfoStatSimpleWidget> PawnInfoStatSimple { get; set; }
}
