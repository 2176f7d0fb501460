using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed partial class EveryItemScenario
{
    /// <summary>
    /// One fight against a gazer, begun at a pin that a developer plants beside the player. The player casts by
    /// the keys of the battle screen; the gazer's blows and
    /// afflictions are sent as its own hexes would land them.
    /// </summary>
    private sealed class ItemBattle
    {
        private const string Encounter = "gazer_watch";

        private readonly BattleTrip _trip;
        private readonly MapTrip _map;
        private readonly IEncounterRerariri _rerariri;
        private readonly List<string> _notices = [];
        private readonly List<(EncounterHit Hit, IPawnChassis? To, float Sent)> _sent = [];
        private readonly List<HexCastStatValue.CastEndSummary> _casts = [];
        private readonly List<(int Tick, int Amount)> _damageTaken = [];
        private CancelBundle _watches = new();
        private int _strikes;

        public ItemBattle(ScenarioRun run, BattleTrip trip, MapTrip map, string name)
        {
            (Run, _trip, _map, Name) = (run, trip, map, name);
            _rerariri = run.Game.Get<IEncounterRerariri>();
            Run.Trace($"fights with {name}");
            EnterFromPin();
            Player = trip.Player;
            Foes = [.. trip.Baddies.OrderBy(LaneOf)];
            Watch();
            _trip.DismissLessons();
            Run.Player.WaitFor(Target.With<EncounterHexWidget>());
            Run.StepFor(0.5f);
        }

        public ScenarioRun Run { get; }
        public string Name { get; }
        public IPawnChassis Player { get; }
        public IPawnChassis[] Foes { get; }
        public IReadOnlyList<string> Notices => _notices;
        public IEncounterClock Clock => _trip.Clock;

        /// <summary>The mana in the pool as the last cast began.</summary>
        public float ChargeBeforeCast { get; private set; }

        /// <summary>The hits that the player has sent to itself, as its items do.</summary>
        public IEnumerable<EncounterHit> SentToSelf => _sent.Where(sent => sent.To == Player).Select(sent => sent.Hit);

        /// <summary>The hits with damage that the player has sent to itself.</summary>
        public int SelfHits => SentToSelf.Count(hit => hit.Payload.OfType<DamageImpulse>().Any());

        public IHex Spark => Player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0].HexController;

        /// <summary>The damage that the player took within the last seconds of the encounter's clock.</summary>
        public int DamageTakenWithin(float seconds) =>
            _damageTaken
                .Where(entry => Clock.TicksToSeconds(Clock.ElapsedTicks - entry.Tick) <= seconds)
                .Sum(entry => entry.Amount);

        /// <summary>Blows of the gazer until the player's health is below a share of its maximum.</summary>
        public void HurtBelow(float share)
        {
            for (var blows = 0; blows < 60 && Stat(Player, CommonStat.Health).Percent >= share; blows++)
                Blow(12);
            var health = Stat(Player, CommonStat.Health);
            Run.Expect(health.Percent < share && health.Current > 0, $"the player hurt below {share}, at {health}");
        }

        /// <summary>The gazer wet, as a soaking hex would leave it.</summary>
        public void SoakFoes()
        {
            foreach (var foe in Foes.Where(foe => foe.IsValid))
                Afflict(foe, StagedStat.Wet, 1);
        }

        /// <summary>The creature that the player's hexes fly at.</summary>
        public IPawnChassis Aimed =>
            _trip.TargetOfPlayer.HasValOut(out var aimed) && _trip.World.Pawns.TryGet(aimed, out var pawn)
                ? pawn
                : Foes[0];

        public T Stat<T>(IPawnChassis pawn, StatKey<T> key)
            where T : struct => pawn.Stats.Get(key).Val;

        public bool HasRulesOf(Charm charm)
        {
            var bundle = Run.Game.Get<IContentRepo>().TryGet(charm.RulesId.As<PawnRuleBundle>()).Val;
            var models = Player.Rules.GetAllRules().OfType<IPawnRule>().Select(rule => rule.PawnRuleModel).ToList();
            return Array.TrueForAll(bundle.Rules, model => models.Contains(model));
        }

        private void EnterFromPin()
        {
            _map.WaitForMap();
            ReadTheMail();
            var planted = Plant();
            var pin = _map.NearestInReach(pin => pin.PinInstanceId.StrVal == planted, "the planted battle pin");
            _map.Tap(pin);
            Run.Expect(_trip.PressFight("gazer"), "the planted gazer to be fought");
        }

        /// <summary>Opens what the idle map celebrates, the mail of each level gained, until none is left.</summary>
        private void ReadTheMail()
        {
            var (flow, mailbox) = (Run.Game.Get<MapFlow>(), _trip.Character.Mailbox);
            bool IsBusy() => mailbox.PendingEventCount > 0 || Run.Player.Sees(Mail) || flow.Update_IsBusyDoingStuff();
            // The idle map opens a mail 5 s after it opens and then every 3 s, so the levels that the outfitter gave,
            // a mail each, are read well within the time given.
            for (var waited = 0f; waited < 90 && IsBusy(); waited += 0.25f)
            {
                if (Run.Player.Sees(Mail))
                {
                    Run.StepFor(0.5f);
                    Run.Player.Press(Mail);
                }
                Run.StepFor(0.25f);
            }
            Run.Expect(!IsBusy(), "the map to be left alone after its mail");
        }

        private const string Mail = "Return to Map";

        /// <summary>Plants a pin of a gazer a few steps beside of the player, as the developer tools do.</summary>
        private string Plant()
        {
            var location = Run.Game.Get<IDeviceLocation>().Location;
            PinModel? planted = null;
            Run.Game.Get<IPinApi>()
                .DevSpawnPin(
                    new() { Id = new(ContentShorthand.NumberOf(Encounter), "encounter_playable_model") },
                    location.GetWithRangeAndBearingDelta(25, 90),
                    600,
                    Run.Game.Get<IUserPresence>().CharacterId,
                    new FailableRequest<PinModel>(pin => planted = pin, Log.Exception)
                );
            // Frames wait for the server's answer, so it comes in the frame after the call.
            Run.WaitUntil(() => planted is not null, 20, "the server to plant the pin");
            return planted!.InstanceId;
        }

        // What the player sends is looked at once the pipes are done with it; nothing is changed.
        private void Watch()
        {
            _watches += _rerariri.RegisterHitProcess(
                ImpulsePriority.FinalUse,
                "the scenario watches the player's hits",
                Player.Some(),
                default,
                (hit, handle) =>
                {
                    var to = _trip.World.Pawns.TryGet(handle.Context.Receiver, out var pawn) ? pawn : null;
                    _sent.Add((hit, to, hit.Payload.OfType<DamageImpulse>().Sum(impulse => impulse.DamageAmount)));
                    return hit;
                }
            );
            _watches += Run
                .Game.Get<IVexarNotifications>()
                .OnNewNotification.Subscribe(notice =>
                {
                    if (notice is VexarTextNotification text)
                        _notices.Add(text.Text);
                });
            _watches += Player
                .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
                .Subscribe(summary => _casts.Add(summary));
            var taken = Player.Stats.Get(RuntimeStat.DamageTaken, 0);
            _watches += Player
                .Stats.GetChangeEvent(RuntimeStat.DamageTaken)
                .Subscribe(
                    (int now) =>
                    {
                        _damageTaken.Add((Clock.ElapsedTicks, now - taken));
                        taken = now;
                    }
                );
        }

        /// <summary>Flees by the battle screen's exit, and checks that the pawn took everything of the fight along.</summary>
        public void Leave()
        {
            _watches.Clear();
            Run.StepFor(0.3f);
            Run.Shot(
                new([.. Name.ToLowerInvariant().Where(c => c != '\'').Select(c => char.IsLetterOrDigit(c) ? c : '-')])
            );
            var player = Player;
            new Outfitter(Run, _trip).Flee();
            Run.Expect(!player.Rules.GetAllRules().Any(), $"every rule of the fight with {Name} to have ended");
            Run.Expect(!player.Mandala.Icons.Any(), $"no icon of {Name} after the fight");
            Run.Expect(!Run.Player.Sees(Target.With<ItemAnatomyExtempuiWidget>()), $"no widget of {Name} after it");
            Run.Expect(!Run.Player.Sees(Target.With<ManekiNekoExtempuiWidget>()), $"no cat of {Name} after it");
            Run.Expect(!Run.Player.Sees("Wish Carefully"), $"no pop-up of {Name} after it");
            Run.Expect(_trip.Clock.IsRunning, $"the encounter clock running after {Name}");
        }

        /// <summary>Taps the key of the first hex, the spark, and waits until its cast is over.</summary>
        public HexCastStatValue.CastEndSummary Cast()
        {
            // Refreshed, the spark has its charge at once; what may still hold it is its cast before, 0.5 s long, or a
            // blow's moment. Its own cast then ends 0.5 s after the key.
            Refresh();
            var casts = _casts.Count;
            Await(
                () =>
                    Spark.CanPrimeIntro && Player.Stats.Get(CommonStat.CanCast, PreventionSetStatValue.Allowed).AsBool,
                6,
                "the spark to be ready"
            );
            // The spark's button takes its readiness in at the end of a frame; a key in the next frame finds it.
            Run.Step();
            ChargeBeforeCast = Player.Stats.Get(RuntimeStat.ManaPool).Val.CurrentCharge;
            Run.Player.Tap(Key.Digit1);
            Await(() => _casts.Count > casts, 4, "the spark to be cast");
            return _casts[^1];
        }

        /// <summary>
        /// Casts the spark until one lands on the gazer whole: neither grazed nor doubled by luck. It strafes and
        /// the spark may miss; a player tries again. Returns the hit, and the damage that it did for each point of
        /// damage that the spark carried: a cast well timed carries more.
        /// </summary>
        // Most sparks land whole: a third or so graze, one in twenty is a critical, and the gazer hops aside from one
        // in ten or fewer. Twelve casts without a whole one are a seed in tens of thousands, which then fails by name.
        // A spark that lands crosses the board in a fraction of the 3 s given it.
        public (EncounterHit Hit, IPawnChassis Foe, float Damage) Shoot(Action<IPawnChassis>? before = null)
        {
            for (var tries = 0; tries < 12; tries++)
            {
                before?.Invoke(Aimed);
                var sent = _sent.Count;
                Cast();
                for (var waited = 0f; waited < 3 && Landed(sent) is null; waited += 0.1f)
                    Run.StepFor(0.1f);
                var landed = Landed(sent);
                if (landed is ({ Crit.IsCrit: false, Graze.IsGraze: false } hit, { } foe, var sentDamage))
                    return (
                        hit,
                        foe,
                        hit.Payload.OfType<DamageImpulse>().Sum(impulse => impulse.DamageAmount) / sentDamage
                    );
                Run.Trace($"the spark found no plain mark ({landed?.Hit.ToString() ?? "missed"}), casting again");
            }
            Run.Expect(false, "a spark to land whole on the gazer");
            throw new InvalidOperationException();
        }

        // The first hit since the cast that carried damage to the gazer and was not dodged.
        private (EncounterHit Hit, IPawnChassis? To, float Sent)? Landed(int since) =>
            _sent
                .Skip(since)
                .Where(sent => sent.To is not null && Foes.Contains(sent.To) && !sent.Hit.IsCancelled)
                .Where(sent => sent.Hit.Payload.OfType<DamageImpulse>().Any())
                .Cast<(EncounterHit, IPawnChassis?, float)?>()
                .FirstOrDefault();

        /// <summary>The gazer's blow at the player, as its own ray would land; returns the health it took.</summary>
        public int Blow(float damage)
        {
            var before = Health(Player);
            _rerariri.Do(
                EncounterHitContext.FromAndTo(Player, ImpulseCause.HexCast) with
                {
                    Sender = Foes[0].GetRefSome(),
                    OriginTref = Foes[0].Anatomy.CenterOfMass.GetStaticSnapshot(),
                },
                new EncounterHit(
                    HitConfig.DefaultHostile,
                    DamageImpulse.Default with
                    {
                        DamageAmount = damage + _strikes++ % 2 * 0.01f,
                    }
                )
            );
            Run.StepFor(0.1f);
            return before - Health(Player);
        }

        /// <summary>Stages of an effect, as a hex that carries it would give them.</summary>
        public void Afflict(IPawnChassis pawn, StatKey<StagedStatValue> effect, int stages) =>
            _rerariri.Do(
                EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule),
                new EncounterHit(
                    HitConfig.DefaultFriendly,
                    StatStagedAddImpulse.Default with
                    {
                        TargetStat = effect,
                        DeltaStage = stages,
                        IsScalable = false,
                        ClashMode = ClashMode.Ignore,
                    }
                )
            );

        public int Health(IPawnChassis pawn) => Stat(pawn, CommonStat.Health).Current;

        /// <summary>Waits for a notice of the fight, and sees it on the screen.</summary>
        // A notice is made in the frame that its rule acts on, which the check before this has just seen.
        public void ExpectNotice(string text)
        {
            Await(() => _notices.Contains(text), 3, $"the notice \"{text}\" among [{string.Join(" | ", _notices)}]");
            // Notices take their turns on the screen, and a lesson of the fight holds them back until it is read. An
            // item's notice stands for 3.2 s, so the time given sees three of them through before this one.
            Await(() => Run.Player.Sees(Target.Mentioning(text)), 10, $"the notice \"{text}\" on the screen");
        }

        public void Await(Func<bool> condition, float withinSeconds, string what) =>
            Run.WaitUntil(
                () =>
                {
                    _trip.DismissLessons();
                    return condition();
                },
                withinSeconds,
                what
            );

        /// <summary>Full charges and a whole gazer, so that every item meets the same fight.</summary>
        private void Refresh()
        {
            var pool = Player.Stats.Get(RuntimeStat.ManaPool).Val;
            if (pool.CurrentCharge < 1)
                Player.Stats.Set(RuntimeStat.ManaPool, pool with { CurrentCharge = pool.Collected.Length });
            _rerariri.Do(
                EncounterHitContext.FromAndTo(Player, ImpulseCause.Rule),
                new ChargeInnateHexAllImpulse { Charge = 5 }
            );
            foreach (var foe in Foes.Where(foe => foe.IsValid))
            {
                var health = foe.Stats.Get(CommonStat.Health).Val;
                foe.Stats.Set(CommonStat.Health, health with { Current = health.Max });
            }
            _trip.DismissLessons();
        }

        private static int LaneOf(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.BoardTransform).Val.Pos.Lane;
    }
}
