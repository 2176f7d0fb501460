using System.Globalization;

namespace Vexar.Core.Map;

/// <summary>
/// Plays a mail: claims it on the server, gives its rewards with a burst of loot, and celebrates them on the map with
/// the mail's title and message. A playable that the rewards lead to comes next.
/// </summary>
public sealed class CelebrateOutcomePlayableHandler : MapspacePlayableHandler<CelebrateOutcomePlayableModel>
{
    private const string Owner = nameof(CelebrateOutcomePlayableHandler);

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ILateClaims _lateClaims = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    private readonly OutcomeBundleApplicator _applicator;

    // The token of each mail whose claim has not been answered yet, by the mail.
    private readonly Dictionary<string, string> _claims = [];

    public CelebrateOutcomePlayableHandler(IOutcomeBundleApplicator celebrateChain)
    {
        Resolve.Auto(this);
        _applicator = new(
            (ICanApplyOutcome)celebrateChain,
            new LootsplosionRewardOutcomeApplicator(_contentRepo, _lootsplosionFactory)
        );
    }

    public override void Handle(
        CelebrateOutcomePlayableModel subject,
        IPlayableSession session,
        MapInteractionContext context,
        Request<PlayableConclusion> r
    )
    {
        if (subject.Mail.OutcomeId is not { IsValid: true })
        {
            Log.Error($"{Owner}::Handle encountered invalid OutcomeId");
            r.Respond(PlayableConclusion.End);
            return;
        }
        if (!_userPresence.LocalCharacterO.HasValOut(out var character))
        {
            Log.Error($"{Owner}::Handle LocalCharacterO is none");
            r.Respond(PlayableConclusion.End);
            return;
        }

        // The server pays a mail as it is claimed, and the mail has left the pending ones here: an answer lost on the
        // way back would leave its reward unseen. The claim carries a token and is sent once more if its answer is
        // lost; the server tells the repeat what it paid, and pays nothing twice. Should that be lost too, the claim is
        // sent again from the map, with the same token, until an answer comes; the mail is then put back, and played
        // again with that token, so that what the server paid is told and celebrated, not refused as a mail that has
        // gone. A refusal, such as a mail that is not there, is the server's last word: it is shown and never repeated.
        var mailId = subject.Mail.InstanceId.IdStrValue;
        if (!_claims.TryGetValue(mailId, out var claim))
            _claims[mailId] = claim = Rand.NewGuid().ToString("N");
        _outcomeApi.ClaimMailAndGetOutcome(
            subject.Mail,
            character.Mailbox,
            new FailableRequest<OutcomeBundle>(
                Apply,
                first =>
                {
                    if (ReplyStatus.IsRefusal(first))
                    {
                        Refused(first);
                        return;
                    }
                    _outcomeApi.ClaimMailAndGetOutcome(
                        subject.Mail,
                        character.Mailbox,
                        new FailableRequest<OutcomeBundle>(
                            Apply,
                            failure =>
                            {
                                if (ReplyStatus.IsRefusal(failure))
                                {
                                    Refused(failure);
                                    return;
                                }
                                _lateClaims.Add(character.Id, "a mail", late => ClaimLate(character, late));
                                _alertUi.Do(failure, () => r.Respond(PlayableConclusion.End));
                            }
                        ),
                        claim
                    );
                }
            ),
            claim
        );

        void Refused(VexarException failure)
        {
            _claims.Remove(mailId);
            _alertUi.Do(failure, () => r.Respond(PlayableConclusion.End));
        }

        // A late claim that is refused is settled: it is shown, and the claims after it go on.
        void ClaimLate(ICharacter character, IFailableRequest late) =>
            _outcomeApi.ClaimMailAndGetOutcome(
                subject.Mail,
                character.Mailbox,
                new FailableRequest<OutcomeBundle>(
                    _ =>
                    {
                        character.Mailbox.AddMail(subject.Mail);
                        late.Respond();
                    },
                    failure =>
                    {
                        if (!ReplyStatus.IsRefusal(failure))
                        {
                            late.Respond(failure);
                            return;
                        }
                        _claims.Remove(mailId);
                        late.Respond();
                        _alertUi.Do(failure);
                    }
                ),
                claim
            );

        void Apply(OutcomeBundle bundle)
        {
            _claims.Remove(mailId);
            _applicator.ApplyOutcomeBundle(
                bundle,
                OutcomeApplicationHandle.FromMapInteraction(context),
                new Request<OutcomeBundleApplicationResult>(result =>
                    CelebrateAppliedOutcome(
                        subject,
                        bundle,
                        session,
                        context,
                        () => PlayNextOrEnd(result, _playableApi, _userPresence, _alertUi, r)
                    )
                )
            );
        }
    }

    /// <summary>Opens the celebration of a bundle that has been given.</summary>
    public void CelebrateAppliedOutcome(
        CelebrateOutcomePlayableModel pM,
        OutcomeBundle bundle,
        IPlayableSession playableSession,
        MapInteractionContext context,
        Action onFinished
    )
    {
        var (items, currencies, xp) = SumRewards(bundle);
        var mail = pM.Mail;
        var details =
            $"cid: {context.SubjectCharacter.Id}\n"
            + $"utcnow: {_deviceLocalTime.UtcNow.ToString("u", CultureInfo.InvariantCulture)}\n"
            + playableSession.GetDetailsStr(_locRepo, _contentRepo);
        _appNavigator.Replace(
            _appFlow.Celebration,
            new CelebrationNavNode.Model(
                ScreenPos.Right,
                TitleOf(mail, _locRepo),
                _locRepo.Get(mail.Message, []),
                details,
                _appResourceRepo.Prefabs.FxsCelebrateLevelUp.Id,
                items,
                currencies,
                xp,
                onFinished
            ),
            _appFlow.Default
        );
    }

    /// <summary>The mail's title, followed by its emblem's number when it has one.</summary>
    public static string TitleOf(MailSchema mail, ILocRepo locRepo) =>
        mail.EmblemAsNumber >= 1
            ? $"{locRepo.Get(mail.Title, [])} {mail.EmblemAsNumber.ToString(CultureInfo.InvariantCulture)}"
            : locRepo.Get(mail.Title, []);

    /// <summary>The rewards of the bundle, an entry for each item and currency in the order they first appear.</summary>
    public static (ItemAndQuantity[] Items, CurrencyValueModel[] Currencies, int Xp) SumRewards(OutcomeBundle bundle)
    {
        var items = new List<ItemAndQuantity>();
        var currencies = new List<CurrencyValueModel>();
        var xp = 0;
        foreach (var reward in bundle.Outcomes.OfType<RewardOutcomeModel>().Select(outcome => outcome.Reward))
        {
            foreach (var item in reward.Items)
                Merge(
                    items,
                    item,
                    other => other.InventoryItemId.Value == item.InventoryItemId.Value,
                    ItemAndQuantity.Combine
                );
            foreach (var currency in reward.Currencies)
                Merge(
                    currencies,
                    currency,
                    other => other.CurrencyId.Value == currency.CurrencyId.Value,
                    CurrencyValueModel.Combine
                );
            xp += reward.Xp;
        }
        return ([.. items], [.. currencies], xp);

        static void Merge<T>(List<T> into, T entry, Predicate<T> same, Func<T, T, T> combine)
        {
            var at = into.FindIndex(same);
            if (at < 0)
                into.Add(entry);
            else
                into[at] = combine(into[at], entry);
        }
    }
}
