/*
 * Tries charms one at a time in a small fight put together from rule models, on a stage that the
 * constructor builds once. Fight and Baseline both spawn a foe and a hero through Enter, act on
 * them, and take them away again through Leave, so each charm meets fresh pawns. Blows,
 * afflictions and casts all go through the stage's Rerariri as hits, and stats are read from the
 * pawns afterwards. Hero, Foe, the notices and the charm view are shared by these steps and belong
 * to the fight at hand. WeatherStandIn gives the stage a weather that changes only when its Code
 * is set.
 */
using Vexar.Assets;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Engine;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed partial class EveryItemScenario
{
    /// <summary>A board with a lit floor and the battle screen's charm corner, where one item at a time is tried.</summary>
    private sealed class Arena
    {
        private static readonly Id<ManaCrystal> Plain = ContentShorthand.IdOf<ManaCrystal>("default");
        private static readonly Id<ManaCrystal> Fire = ContentShorthand.IdOf<ManaCrystal>("fire");

        private readonly UiSystem _ui = new();
        /// <summary>
        /// Filled by one subscription that lasts as long as the arena, so notices of several fights
        /// would pile up here if Fight did not clear the list.
        /// </summary>
        private readonly List<string> _notices = [];

        public Arena(ScenarioRun run)
        {
            Run = run;
            var cameras = new CamMaster();
            var space = new UiSpaceFromEngineSystem();
            Stage = new(
                run.Host,
                cameras,
                new CamDofSystem(),
                Weather,
                _ui,
                space,
                new SortedUiCanvassesSystem(),
                new CastBlockUiFactory(),
                new EmblemFactory(),
                new ChoiceUiFactory(),
                (Action<Transform>)(services => services.AddUiMount())
            );
            space.InitializeScreenSize();
            var world = Stage.Assets.World;
            world.Child<Light>("sun", sun => sun.Intensity = 2).Turned(45, 70, 0);
            world.Model("floor", m => m.Ground(new(60), 3, Hues.Iron));
            world.Child<VirtualCamera>("view").At(-6, 5, 0).Turned(30, 90, 0);
            cameras.SetSceneCamsActive(true);
            cameras.Main.Camera.UsesPostProcessing = false;
            cameras.Ui.Enable();
            // Adds this flag to the modes already set; a plain assignment would drop the others.
            Stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
            // The cast expects text notifications alone: a notice of another type throws
            // InvalidCastException in this handler.
            Stage.OnNewNotification.Subscribe(notice => _notices.Add(((VexarTextNotification)notice).Text));
        }

        public ScenarioRun Run { get; }
        public BattleStage Stage { get; }
        public WeatherStandIn Weather { get; } = new();
        /// <summary>
        /// Null until the first Enter. Leave does not reset it, so after a fight it still points at
        /// the removed pawn until the next Enter.
        /// </summary>
        public PawnChassis Hero { get; private set; } = null!;
        public PawnChassis Foe { get; private set; } = null!;
        public IReadOnlyList<string> Notices => _notices;

        /// <summary>What a blow of 20 took from the foe without any item.</summary>
        public int PlainDealt { get; private set; }

        /// <summary>What a plain blow does each way between a pawn without items and the foe.</summary>
        public string Baseline()
        {
            Enter([]);
            var (hero, foe) = (Hero, Foe);
            // Both blows land before the text is made, so the health it shows is what they left.
            // The figures must also be read before Leave removes the pawns.
            var dealt = Strike(Hero, Foe, 20);
            var taken = Strike(Foe, Hero, 20);
            // Stays 0 until Baseline has run, so a check that compares against it needs Baseline
            // called first.
            PlainDealt = dealt;
            var text = $"dealt {dealt}, taken {taken}, foe {Describe(foe)}, hero {Describe(hero)}";
            Leave();
            return text;
        }

        /// <summary>
        /// Runs the check while the hero wears the charm, then removes the pawns and expects that
        /// no rule, icon, widget or pop-up of the charm outlives them.
        /// </summary>
        public void Fight(Charm charm, Action<Arena> check)
        {
            var name = charm.KestrumName;
            var bundle = Stage.Content.TryGet(charm.RulesId).Val;
            Run.Trace($"equips {name}");
            // Cleared before Enter, not after, so that a notice which the charm raises as its hero
            // spawns still counts.
            _notices.Clear();
            Enter(bundle.Rules);
            check(this);
            Run.StepFor(0.6f);
            // Makes a file-friendly name: apostrophes vanish and each other character that is no
            // letter or digit becomes a hyphen, so "Cat's Paw" gives "cats-paw" and "A & B" gives
            // "a---b".
            Run.Shot(
                new([.. name.ToLowerInvariant().Where(c => c != '\'').Select(c => char.IsLetterOrDigit(c) ? c : '-')])
            );
            var hero = Hero;
            Leave();
            Run.Expect(!hero.Rules.GetAllRules().Any(), $"every rule of {name} ended with its pawn");
            Run.Expect(!hero.Mandala.Icons.Any(), $"no icon of {name} after it");
            Run.Expect(!Run.Player.Sees(Target.With<ItemAnatomyExtempuiWidget>()), $"no widget of {name} after it");
            Run.Expect(!Run.Player.Sees(Target.With<ManekiNekoExtempuiWidget>()), $"no cat of {name} after it");
            Run.Expect(!Run.Player.Sees("Wish Carefully"), $"no pop-up of {name} after it");
            // A charm may stop the clock during its fight; this catches one that does not let it
            // go again.
            Run.Expect(Stage.Clock.IsRunning, $"the fight's clock running after {name}");
        }

        /// <summary>
        /// Single makes this a check too: it throws when the hero has no rule of the type, and also
        /// when it has two.
        /// </summary>
        public T Rule<T>() => Hero.Rules.GetAllRules().OfType<T>().Single();

        public T Stat<T>(IPawnChassis pawn, StatKey<T> key)
            where T : struct => pawn.Stats.Get(key).Val;

        public int Health(IPawnChassis pawn) => Stat(pawn, CommonStat.Health).Current;

        /// <summary>A hostile blow of a hex, and the health that it took.</summary>
        public int Strike(IPawnChassis from, IPawnChassis to, float damage)
        {
            // The result is the net change of health over the 0.1 s step, so healing in that time
            // lowers it and can make it negative.
            var before = Health(to);
            // The context starts with the striker at both ends; replacing the receiver turns it
            // into a blow at the other pawn.
            Stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(from, ImpulseCause.HexCast) with
                {
                    Receiver = to.GetRefSome(),
                },
                new EncounterHit(HitConfig.DefaultHostile, DamageImpulse.Default with { DamageAmount = damage })
            );
            Run.StepFor(0.1f);
            return before - Health(to);
        }

        /// <summary>
        /// The pawn is sender and receiver at once. No time is stepped here, so a caller that needs
        /// the effect to play out must step the run itself.
        /// </summary>
        public void Send(IPawnChassis pawn, params IEncounterImpulse[] impulses) =>
            Stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule),
                new EncounterHit(HitConfig.DefaultFriendly, impulses)
            );

        public void Afflict(IPawnChassis pawn, StatKey<StagedStatValue> effect, int stages) =>
            Send(
                pawn,
                StatStagedAddImpulse.Default with
                {
                    TargetStat = effect,
                    DeltaStage = stages,
                    IsScalable = false,
                    ClashMode = ClashMode.Ignore,
                }
            );

        /// <summary>Casts the hero's hex and waits until the cast is over.</summary>
        public void Cast()
        {
            // The charge goes first, since the hex may have spent its own in an earlier cast. Mend
            // casts for 0.3 s, well within the 3 s allowed.
            Send(Hero, new ChargeInnateHexAllImpulse { Charge = 1 });
            Send(Hero, CastHexAtIndexImpulse.Default);
            Run.WaitUntil(() => !Stat(Hero, RuntimeStat.HexCast).IsCasting, withinSeconds: 3);
        }

        /// <summary>
        /// Compares the whole text, not a part of it, and looks only at notices already received;
        /// it does not wait for one.
        /// </summary>
        public void ExpectNotice(string text) =>
            Run.Expect(_notices.Contains(text), $"the notice \"{text}\" among [{string.Join(" | ", _notices)}]");

        /// <summary>
        /// Each call needs a Leave after it, or the pawns and the view of this fight stay on the
        /// stage while their references are overwritten.
        /// </summary>
        private void Enter(PawnRuleModel[] itemRules)
        {
            // The foe stands on the board before the hero spawns, so an item rule that looks for
            // an enemy as it starts can find one.
            Foe = Stage.Spawn(
                BattleStage.Dummy([
                    new HasHealthRuleModel { InitialHealth = 300, MaximumHealth = 300 },
                    new HasTeamRuleModel { Team = EncounterTeam.Baddy },
                    new PrimaryStatsRuleModel { Evasion = 0, Luck = 0 },
                    new HasAttackPowerRuleModel { OffensePower = 100 },
                    new HasDefensePowerRuleModel { DefensePower = 80 },
                    new CommonStatMathRuleModel(),
                    new StagedWetRuleModel(),
                    new StagedSlothRuleModel(),
                ]),
                new()
                {
                    Label = "foe",
                    Team = EncounterTeam.Baddy,
                    BsPos = new(0, 3),
                }
            );
            // Evasion, luck and critical chance are zero so that chance does not blur what an item
            // changes. The item's rules come last, after the hero's own.
            Hero = Stage.SpawnPlayer([
                new HasHealthRuleModel { InitialHealth = 100, MaximumHealth = 100 },
                new HasTeamRuleModel { Team = EncounterTeam.Player },
                new HasLevelRuleModel { Level = 5 },
                new PrimaryStatsRuleModel { Evasion = 0, Luck = 0 },
                new HasAttackPowerRuleModel { OffensePower = 100 },
                new HasDefensePowerRuleModel { DefensePower = 50 },
                new HasWardRuleModel { InitialWard = 20, MaximumWard = 20 },
                new CommonStatMathRuleModel(),
                new CanCriticalRuleModel { Chance = 0, Multi = 2 },
                new CreatesManaRuleModel(autoCollectMana: false, useSpawnTableOverride: false, []),
                new CharacterAwarenessRuleModel(0, [], 4, 3, 2, 2, 1, 1),
                new CanHaveMinionsRuleModel { MinionLimit = 2 },
                new TargetsByLookingNearbyRuleModel(),
                new CanCastRuleModel(),
                new HasManaRuleModel([Plain, Fire, Plain], 4, 1),
                new HasHexLoadoutRuleModel([], [Mend()], []),
                new StagedBurnRuleModel(),
                new StagedDespairRuleModel(),
                new StagedArmorRuleModel(),
                new StagedHasteRuleModel(),
                .. itemRules,
            ]);
            // Possible only after the spawn, as the pool is a stat of the pawn. A charge of 3 pays
            // for three casts of mend at 1 each.
            Hero.Stats.Set(RuntimeStat.ManaPool, Stat(Hero, RuntimeStat.ManaPool) with { CurrentCharge = 3 });
            _charmView = _ui.Do(
                Stage.Assets.Resources.Views.EncounterLocalPawnExtempui,
                _ => new EncounterLocalPawnExtempuiViewController.Model(Hero),
                UiSortLayer.Main,
                null
            );
            Run.StepFor(0.5f);
        }

        private IUiToken? _charmView;

        private void Leave()
        {
            // The view goes before the pawns because its model was built on the hero. The step at
            // the end gives rules and widgets time to close before Fight looks for leftovers.
            _charmView?.End();
            foreach (var pawn in new[] { Hero, Foe })
                Stage.World.Pawns.Remove(pawn.InstanceId);
            Run.StepFor(0.5f);
        }

        /// <summary>
        /// A self-cast that heals a flat 1, so casting it barely moves the hero's health and the
        /// effects of an item stay readable.
        /// </summary>
        private static (HexRuleModel, HexInstanceConfig) Mend() =>
            (
                new BasicSelfHexModel
                {
                    KestrumName = "mend",
                    CastTime = 0.3f,
                    ManaCost = 1,
                    MaxCharges = 2,
                    CooldownRechargeTime = 4,
                    Origins = [AtSenderOrigin.PrimaryDeliveryOrigin],
                    Targets = [AtSenderOrigin.BoardSpace],
                    Payload =
                    [
                        HealImpulse.Default with
                        {
                            HealAmount = 1,
                            Protocol = HealImpulse.HealProtocol.FlatAmount,
                        },
                    ],
                },
                HexInstanceConfig.GetPlayerInnate(new InnateHexItem(), 0) with
                {
                    Title = default,
                }
            );

        private string Describe(IPawnChassis pawn) =>
            $"{Health(pawn)} health, attack {Stat(pawn, CommonStat.AttackPower).Total}, defence {Stat(pawn, CommonStat.DefensePower).Total}";
    }

    /// <summary>The one weather of this fight, rain unless a check says otherwise.</summary>
    private sealed class WeatherStandIn : IWeather
    {
        /// <summary>
        /// Setting this raises no event, and neither Enter nor Leave restores it: a check that
        /// changes the weather must put it back, or the next charm meets it too.
        /// </summary>
        public WeatherCode Code { get; set; } = WeatherCode.ModerateRain;
        public RawWeatherData CurrentRawWeather => new() { Conditions = [new(Code, $"{Code}")] };
        public Option<WeatherMap> CurrentWeatherMap => default;
        public SubEvent<RawWeatherData> OnWeatherStateChange { get; } = new();
        public SubEvent<WeatherMap> OnWeatherMapChange { get; } = new();

        /// <summary>
        /// Override, real weather and refresh requests are all ignored, which leaves Code as the
        /// sole source of the weather.
        /// </summary>
        public void SetOverrideWeather(Option<RawWeatherData> rawWeatherO, AnimProtocol p) { }

        public void SetRealWeather(RawWeatherData rawWeather, AnimProtocol p) { }

        public void RefreshZazEnv(bool forceRefresh, AnimProtocol p) { }
    }
}
