/*
 * Builds up the player's RewardAwareness stat from what happens in the fight. The constructor
 * creates that stat and its companions, then subscribes to the events that count. Most handlers
 * turn their event into record keys and pass them to Record, which adds one to each key;
 * ApplyAsReceiver_AddReward adds money, experience and items instead. Both paths read the tally
 * with TryGetTally, change it and set it back, so the running totals live in the stat and not in
 * this rule.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>
/// Keeps the tally of the player's fight: the records it earns by moving, dodging, blocking, casting, collecting mana
/// and suffering effects, and the experience, money and items rewarded to it. The fight's end pays it out.
/// </summary>
[BoundToRuleModel(typeof(CharacterAwarenessRuleModel))]
public sealed class CharacterAwarenessRule : PawnRuleController<CharacterAwarenessRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// These are functions, so each key is read when the constructor walks the list and not when
    /// this static field is set up. A staged stat that is not listed here earns no stage-change
    /// records.
    /// </summary>
    private static readonly Func<StatKey<StagedStatValue>>[] StagedKeys =
    [
        () => StagedStat.Armor,
        () => StagedStat.Supercharge,
        () => StagedStat.Haste,
        () => StagedStat.Invisible,
        () => StagedStat.Enlighten,
        () => StagedStat.Gluttony,
        () => StagedStat.Sloth,
        () => StagedStat.Despair,
        () => StagedStat.Muddle,
        () => StagedStat.Burn,
        () => StagedStat.Shock,
        () => StagedStat.Wet,
        () => StagedStat.Freeze,
        () => StagedStat.Wound,
        () => StagedStat.Poison,
        () => StagedStat.Dysentery,
        () => StagedStat.Blind,
        () => StagedStat.Root,
        () => StagedStat.Fragile,
        () => StagedStat.Rage,
    ];

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public CharacterAwarenessRule(IPawnChassis chassis, CharacterAwarenessRuleModel m)
        : base(chassis, m)
    {
        // The resolved fields are handed on here, so they must be filled before this body runs.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // These four multipliers start at one. This rule only creates them: the amounts in an
        // AddRewardImpulse are added to the tally as they come, without being scaled here.
        _wiring.Stats.Create(PlayerStat.LootRarity, MultiplierStatValue.One);
        _wiring.Stats.Create(PlayerStat.ItemQuantity, MultiplierStatValue.One);
        _wiring.Stats.Create(PlayerStat.CurrencyQuantity, MultiplierStatValue.One);
        _wiring.Stats.Create(PlayerStat.XpQuantity, MultiplierStatValue.One);
        // The handlers below depend on this stat; without it TryGetTally logs an error and the
        // event goes uncounted.
        _wiring.Stats.Create(
            PlayerStat.RewardAwareness,
            new RewardAwarenessStatValue(m.InitialXp, m.InitialCurrencies)
        );
        _wiring.Stats.Create(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty);
        _wiring.Stats.Create(
            PlayerStat.MannequinAwareness,
            new MannequinStatValue(
                m.UnlockedGearSlots,
                m.UnlockedCharmSlots,
                m.UnlockedHexSlots,
                m.EquippedGearSlots,
                m.EquippedCharmSlots,
                m.EquippedHexSlots
            )
        );

        _wiring.ApplyAsReceiver<AddRewardImpulse>("takes", ApplyAsReceiver_AddReward);
        _wiring.Watch(CommonStat.BoardTransform, OnBoardTChange);
        _cancels += _wiring.Stats.GetEvent(CommonStat.Health, CommonEvent.Blocked).Subscribe(OnBlocked);
        _cancels += _wiring.Stats.GetEvent(CommonStat.Health, CommonEvent.Dodged).Subscribe(OnDodged);
        // A held hex ends twice, once after its prime and once after it is let go; it is one cast.
        _cancels += _wiring.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnCastEnd);
        _cancels += _wiring.Stats.GetEvent(RuntimeStat.ManaPool, CommonEvent.ManaCollected).Subscribe(OnManaCollected);
        foreach (var key in StagedKeys)
            _cancels += _wiring.Stats.GetEvent(key(), CommonEvent.StageChange).Subscribe(OnStageChange);
    }

    public static bool ShowLog => false;

    /// <summary>
    /// Looked up again at each read, so a method that needs several words can hold it in a local.
    /// </summary>
    private ContentKeywordManifest Words => _contentRepo.GetTheOnly<ContentKeywordManifest>();

    /// <summary>Told of each currency rewarded, with its name. Nothing listens yet.</summary>
    public void HandleCurrencyReward(string name, float delta) { }

    /// <summary>
    /// One change can earn several records: a negative effect with its own keyword adds one for any
    /// negative effect and one for that keyword. An effect with neither flag nor keyword adds none.
    /// </summary>
    private void OnStageChange(StageChangeParams change)
    {
        var info = change.Info;
        var words = Words;
        List<RecordKey> keys = [];
        if (info.Flags.HasFlag(StagedEffectFlags.Positive))
            keys.Add(new(words.VerbEncounterReceiveStagedEffect, words.VerbEncounterAnyPositiveStagedEffect));
        if (info.Flags.HasFlag(StagedEffectFlags.Negative))
            keys.Add(new(words.VerbEncounterReceiveStagedEffect, words.VerbEncounterAnyNegativeStagedEffect));
        if (info.StatKeyword.HasValOut(out var keyword))
            keys.Add(new(words.VerbEncounterReceiveStagedEffect, keyword));
        Record(keys);
    }

    private void OnBoardTChange(ValChange<BoardTransformStatValue> change)
    {
        // The transform also holds the way the pawn faces, so a turn on the spot must not count. A
        // change of position earns one record however far it goes.
        if (change.New.Pos != change.Old.Pos)
            Record(Keys(Words.VerbEncounterBoardSpaceMove));
    }

    private void OnBlocked(HitAnd<AvoidanceQuality> block)
    {
        // Only a perfect block is recorded, whereas a dodge of any quality counts.
        if (block.And == AvoidanceQuality.Perfect)
            Record(Keys(Words.VerbEncounterBlockPerfect));
    }

    private void OnDodged(HitAnd<AvoidanceQuality> _) => Record(Keys(Words.VerbEncounterDodge));

    private void OnCastEnd(HexCastStatValue.CastEndSummary cast)
    {
        // A prime that was cut short is not a cast and earns nothing.
        if (!cast.DidFinishPrime)
            return;
        var config = cast.Hex.Config;
        // A consumable also arrives as a hex cast, but it is recorded under its own verb and so
        // does not add to the hex casts.
        var verb = config.ConsumableType.HasVal ? Words.VerbEncounterUseConsumable : Words.VerbEncounterHexCast;
        Record(Keys(verb, config.Keywords));
    }

    private void OnManaCollected(Id<ManaCrystal> crystalId)
    {
        // The record needs the crystal's keywords, so an id that the content does not know is
        // passed over.
        if (_contentRepo.TryGetOut(crystalId, out var crystal))
            Record(Keys(Words.VerbEncounterManaPickUp, crystal.Keywords));
    }

    private void ApplyAsReceiver_AddReward(AddRewardImpulse reward, IImpulsePipeHandle _)
    {
        if (!TryGetTally(out var tally))
            return;

        // Currencies and items are added to the tally's own collections, while experience needs a
        // changed copy of the tally. The single Set at the end stores them all.
        foreach (var currency in reward.Currencies)
        {
            tally.CurrencyGained.Add(new(currency.CurrencyId, currency.Value));
            // The amount is already in the tally by now; an unknown currency only misses the call
            // that needs its name.
            if (_contentRepo.TryGetOut(currency.CurrencyId, out var model))
                HandleCurrencyReward(_locRepo.Get(model.CurrencyName, []), currency.Value);
        }
        tally = tally with { XpGained = tally.XpGained + reward.Xp };
        foreach (var item in reward.Items)
        {
            // Items are matched by InventoryItemId: 2 held and 3 more of the same id become one
            // entry of 5, which keeps the other values of the held one. An id not yet held gets a
            // new entry.
            tally.Items.IncrementOrAdd(
                item,
                (held, added) => held.InventoryItemId == added.InventoryItemId,
                (held, added) => held with { Quantity = held.Quantity + added.Quantity }
            );
        }
        _wiring.Stats.Set(PlayerStat.RewardAwareness, tally);
    }

    private static IEnumerable<RecordKey> Keys(Id<ContentKeyword> verb, params Id<ContentKeyword>[] words) =>
        RecordKey.GetMany(verb, words, includeBaseWords: true);

    /// <summary>
    /// The compiler fills in the name of the calling handler, such as OnDodged, and it is passed on
    /// so that log lines name the handler and not this method.
    /// </summary>
    private void Record(IEnumerable<RecordKey> keys, [CallerMemberName] string operation = "")
    {
        if (!TryGetTally(out var tally, operation))
            return;
        // Made into a list because the log may go through the changes a second time. Each key
        // counts as a delta of 1.
        List<RecordKeyChange> changes =
        [
            .. keys.Select(key => new RecordKeyChange(key, 1, RecordKeyChangeProtocol.Delta)),
        ];
        // WithRecordChange returns the new tally, so each result must be carried into the next
        // turn of the loop.
        foreach (var change in changes)
            tally = tally.WithRecordChange(change);
        if (ShowLog)
            Log.Info($"{nameof(CharacterAwarenessRule)}::{operation}\n" + string.Join("\n", changes.Select(Describe)));
        _wiring.Stats.Set(PlayerStat.RewardAwareness, tally);
    }

    /// <summary>
    /// A word that the content does not know is shown by its id instead of its name.
    /// </summary>
    private string Describe(RecordKeyChange change) =>
        change
            .Key.Phrase.Select(word =>
                _contentRepo.TryGet(word).HasValOut(out var known) ? known.KestrumName : $"{word}"
            )
            .ToGroceryList() + string.Format(" {0} '{1}'", change.Protocol, change.Value);

    /// <summary>
    /// A missing stat is logged and not thrown; on false the caller must leave the tally alone and
    /// drop the event.
    /// </summary>
    private bool TryGetTally(out RewardAwarenessStatValue tally, [CallerMemberName] string operation = "")
    {
        if (_wiring.Stats.Get(PlayerStat.RewardAwareness, out tally))
            return true;
        Log.Error(
            $"{nameof(CharacterAwarenessRule)}::{operation} @ '{Chassis.DebugName}' could not resolve stat @ {PlayerStat.RewardAwareness}"
        );
        return false;
    }
}
