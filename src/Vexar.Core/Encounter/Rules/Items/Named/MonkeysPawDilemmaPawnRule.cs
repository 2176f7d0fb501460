namespace Vexar.Core.Encounter;

/// <summary>
/// Every so often tempts the bearer with a small, a medium and a big wish. The player takes one or turns all three
/// down; each taken wish sends its impulses to the bearer and may grant it rules for the rest of the fight, until the
/// paw has granted all it can. The taken wishes are listed on an icon of the bearer's mandala.
/// </summary>
[BoundToRuleModel(typeof(MonkeysPawDilemmaPrm))]
public sealed partial class MonkeysPawDilemmaPawnRule : PawnRuleController<MonkeysPawDilemmaPrm>, IClockTickingRule
{
    private CancelBundle _cancels = new();

    private const string Title = "The Monkey's Paw";

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    private readonly IAssetRef<Sprite> _mandalaIconRef;
    private readonly List<ValidOffer> _acceptedOffers = [];
    private readonly List<IPawnRule> _addedPawnRules = [];
    private readonly List<ValidOffer> _smallOffers = [];
    private readonly List<ValidOffer> _mediumOffers = [];
    private readonly List<ValidOffer> _bigOffers = [];
    private float _secondsUntilNextOffer;
    private Option<ExtempuiToken> _offerExtT;
    private Option<MandalaIcon.Token> _iconTokO;

    public MonkeysPawDilemmaPawnRule(IPawnChassis chassis, MonkeysPawDilemmaPrm m)
        : base(chassis, m)
    {
        // A pawn that only stands in for the character outside a fight is never tempted.
        if (chassis.Mode == PawnMode.Virtual)
        {
            _mandalaIconRef = EmptyAssetRef.Sprite;
            return;
        }

        _smallOffers.AddRange(Validate(m.SmallOffers));
        _mediumOffers.AddRange(Validate(m.MediumOffers));
        _bigOffers.AddRange(Validate(m.BigOffers));
        if (m.DilemmaCount > 0)
            foreach (
                var (offers, shortOf) in new[]
                {
                    (_smallOffers, " _smallOffers less than dilemmaCount "),
                    (_mediumOffers, " _mediumOffers less than dilemmaCount "),
                    (_bigOffers, " _bigOffers less than dilemmaCount "),
                }
            )
                if (offers.Count < m.DilemmaCount)
                    Log.Warning(
                        $"{nameof(MonkeysPawDilemmaPawnRule)} @ {chassis.DebugName}"
                            + shortOf
                            + m.DilemmaCount.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    );
        _mandalaIconRef = _assetRepo.Sprites.ByRef.Get(m.IconSpriteId);
        _secondsUntilNextOffer = m.InitialDilemmaDelayInSeconds;
    }

    /// <summary>The wishes the paw still grants; turned-down temptations do not count.</summary>
    public int RemainingOffers => Math.Max(M.DilemmaCount - _acceptedOffers.Count, 0);

    /// <summary>The offers of each size that are still to be drawn, small first.</summary>
    internal IReadOnlyList<ValidOffer>[] OffersLeft => [_smallOffers, _mediumOffers, _bigOffers];

    /// <summary>Whether a temptation waits for the player's click.</summary>
    public bool IsTempting => _offerExtT.HasVal;

    /// <summary>The fight's seconds left before the paw tempts again; they run only while no temptation waits.</summary>
    internal float SecondsUntilNextOffer => _secondsUntilNextOffer;

    public void ClockTick()
    {
        if (Chassis.Mode == PawnMode.Virtual || !Chassis.IsValid || _offerExtT.HasVal || RemainingOffers < 1)
            return;
        _secondsUntilNextOffer -= _encounterClock.TickFrequency;
        if (!TickCount.HasRunOut(_secondsUntilNextOffer, _encounterClock.TickFrequency))
            return;
        CreateExtempore();
        _secondsUntilNextOffer = M.DilemmaFrequencyInSeconds;
    }

    public override void Dispose()
    {
        _cancels.Clear();
        _offerExtT = _offerExtT.Consume();
        _iconTokO = _iconTokO.Consume();
        _mandalaIconRef.Dispose();

        // Removing them from the block alone would leave their handlers and subscriptions running.
        if (Chassis.IsValid)
            Chassis.TakeBack(_addedPawnRules);
        _addedPawnRules.Clear();
        base.Dispose();
    }

    private IEnumerable<ValidOffer> Validate(MonkeysPawDilemmaPrm.Offer[] offers)
    {
        for (var index = 0; index < offers.Length; index++)
            if (TryGetValidOffer(offers[index], index).HasValOut(out var valid))
                yield return valid;
    }

    private Option<ValidOffer> TryGetValidOffer(MonkeysPawDilemmaPrm.Offer offer, int index)
    {
        var where =
            $"{nameof(MonkeysPawDilemmaPawnRule)}::TryGetValidOffer @ {Chassis.DebugName} offer @ index {index}";
        if (offer.PayloadTooltips is not { Length: > 0 } tooltips)
            return Invalid(" is invalid, PayloadTooltips is empty");

        Option<OfferPayload> payloadO = default;
        TooltipInfo[] payloadInfo = [];
        if (offer.Payload.Length > 0)
        {
            payloadO = new OfferPayload(offer.Payload, offer.PayloadConfig, tooltips).Some();
            payloadInfo = Describe(tooltips);
        }

        Option<PawnRuleBundle> prbO = default;
        TooltipInfo[] prbInfo = [];
        if (offer.PawnRuleBundle.IsValid)
        {
            if (!_contentRepo.TryGetOut(offer.PawnRuleBundle, out var bundle))
                return Invalid(
                    " " + string.Format("failed to resolve {0} @ {1}", "PawnRuleBundle", offer.PawnRuleBundle)
                );
            prbO = bundle.Some();
            prbInfo = Describe(bundle.Tooltips);
        }

        if (payloadO.IsNone && prbO.IsNone)
            return Invalid(" payloadO and prbO are both none, has no effect");
        if (payloadInfo.Length == 0 && prbInfo.Length == 0)
            return Invalid(" payloadInfo and prbInfo are both empty");
        return new ValidOffer(payloadO, payloadInfo, prbO, prbInfo).Some();

        Option<ValidOffer> Invalid(string why)
        {
            Log.Error(where + why);
            return default;
        }
    }

    private TooltipInfo[] Describe(TooltipRef[] tooltips) =>
        [
            .. from tooltip in tooltips
            from model in _contentRepo.TryGet(tooltip.AmbiguousTooltipId).ToEnumerable()
            from info in tooltip.GetInfo(model, _locRepo, _contentRepo).ToEnumerable()
            select info,
        ];

    internal void OnOfferAccepted(ValidOffer offer)
    {
        Log.Info(
            $"{nameof(MonkeysPawDilemmaPawnRule)}::OnOfferAccepted @ {Chassis.DebugName} "
                + string.Format("{0}: {1}", "offer", offer)
        );
        if (offer.PayloadO.HasValOut(out var payload))
            _rerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule) with
                {
                    Style = M.Style,
                },
                new EncounterHit(payload.Config, payload.Impulses)
            );
        if (offer.PrbO.HasValOut(out var bundle))
            _addedPawnRules.AddRange(_pawnRuleFactory.AddRulesToPawn(Chassis, bundle.Rules));
        _acceptedOffers.Add(offer);
        RefreshIcon();
    }

    /// <summary>What a wish does, as the pop-up's choices and the icon list it.</summary>
    public readonly record struct OfferPayload(IEncounterImpulse[] Impulses, HitConfig Config, TooltipRef[] Tooltips);

    /// <summary>A wish that can be shown: its payload and its rules, each with the texts that explain it.</summary>
    public readonly record struct ValidOffer(
        Option<OfferPayload> PayloadO,
        TooltipInfo[] PayloadInfo,
        Option<PawnRuleBundle> PrbO,
        TooltipInfo[] PrbInfo
    )
    {
        public IEnumerable<TooltipInfo> GetAllInfo() => PayloadInfo.Concat(PrbInfo);

        public override string ToString() => string.Join("; ", GetAllInfo().Select(info => info.Str));
    }
}
