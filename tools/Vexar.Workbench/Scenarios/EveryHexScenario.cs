using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Gives the player every hex item of the content pack, casts each at a row of creatures as the hex buttons would,
/// checks that the cast did something on the board, and casts it once more.
/// </summary>
internal sealed class EveryHexScenario : Scenario
{
    public override string Summary =>
        "The player casts each hex of the content pack in a fight, sees it act on the board, and casts it again.";

    public override void Play(ScenarioRun run)
    {
        var arena = new HexArena(run);
        for (var slot = 0; slot < arena.SlotCount; slot++)
            arena.Try(slot);
        run.Trace($"all {arena.SlotCount} hexes acted and were cast again");
    }

    private sealed class HexArena
    {
        private const string Foe = "golem";

        private readonly ScenarioRun _run;
        private readonly BattleStage _stage;
        private readonly PawnChassis _player;
        private readonly List<PawnChassis> _foes = [];
        private int _strikes;
        private int _starts;

        public HexArena(ScenarioRun run)
        {
            var cameras = new CamMaster();
            (_run, _stage) = (run, new(run.Host, cameras, new CamDofSystem()));
            var world = _stage.Assets.World;
            world.Child<Light>("sun", sun => sun.Intensity = 2).Turned(45, 70, 0);
            world.Model("floor", m => m.Ground(new(60), 3, Hues.Iron));
            world.Child<VirtualCamera>("view").At(-9, 6.5f, 0).Turned(28, 90, 0);
            cameras.SetSceneCamsActive(true);
            cameras.Main.Camera.UsesPostProcessing = false;

            _stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
            var items = _stage.Content.GetAll<InnateHexItem>().OrderBy(item => item.Id.Value).ToArray();
            _player = _stage.SpawnPlayer(
                new CanCastRuleModel(),
                new HasManaRuleModel([Crystal("default"), Crystal("fire"), Crystal("earth")], 6, 1),
                new HasHealthRuleModel { InitialHealth = 400 },
                new HasHexLoadoutRuleModel(items, [], []),
                new HasTeamRuleModel { Team = EncounterTeam.Player },
                new TargetsByLookingNearbyRuleModel()
            );
            SlotCount = Loadout.Length;
            _run.ExpectEqual(items.Length, SlotCount);
            _run.Expect(Array.TrueForAll(Loadout, slot => slot.HexController is not DummyHex), "every hex to be made");
            _player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeStart).Subscribe(_ => _starts++);
            for (var lane = -1; lane <= 1; lane++)
                _foes.Add(Enter(lane));
            _run.StepFor(1.5f);
            _run.Shot("arena");
        }

        public int SlotCount { get; }

        private HexLoadoutStatValue.Element[] Loadout => _player.Stats.Get(RuntimeStat.HexLoadout).Val.Content;

        private float FoesHealth =>
            _foes.Sum(foe => foe.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero).Current);

        /// <summary>Casts the hex in a slot, checks what it did, and casts it once more.</summary>
        public void Try(int slot)
        {
            var hex = Loadout[slot].HexController;
            var name = hex.LocalizedTitle.Now;
            _run.Trace($"casting {name} ({hex.GetType().Name})");
            Refresh();
            var saw = CastAndWatch(slot, hex, name.ToSnakeCase());
            _run.Expect(saw, $"{name} to act on the board");

            ReturnHome();
            Refresh();
            _run.WaitUntil(() => hex.CanPrimeIntro, withinSeconds: 6, $"{name} to be ready again");
            var (starts, slices) = (_starts, SlicesOf(hex));
            Cast(slot);
            _run.WaitUntil(
                () => _starts > starts || SlicesOf(hex) > slices,
                withinSeconds: 2,
                $"{name} to be cast again"
            );
            FinishCast(hex);
            _run.StepFor(1);
            PutAway(slot, hex);
            ReturnHome();
        }

        private bool CastAndWatch(int slot, IHex hex, string shot)
        {
            var (health, foes, lane) = (FoesHealth, _stage.World.Pawns.GetAll().Count(), LaneOf(_player));
            switch (hex)
            {
                case BlockHex:
                {
                    Cast(slot);
                    _run.WaitUntil(() => hex.IsMaintaining, withinSeconds: 2, "the shield to go up");
                    var blocked = Strike();
                    _run.StepFor(0.2f);
                    _run.Shot(shot);
                    FinishCast(hex);
                    return blocked.WasBlocked.HasVal && blocked.WasBlocked.Val > AvoidanceQuality.Failure;
                }
                case DodgeHex:
                {
                    Cast(slot);
                    _run.StepFor(0.1f);
                    var dodged = Strike();
                    _run.StepFor(0.3f);
                    _run.Shot(shot);
                    _run.StepFor(0.6f);
                    FinishCast(hex);
                    return dodged.IsCancelled && LaneOf(_player) != lane;
                }
                case FedReflectHex:
                    Cast(slot);
                    _run.WaitUntil(() => hex.IsMaintaining, withinSeconds: 2, "the mirror to open");
                    for (var i = 0; i < 3; i++)
                    {
                        Strike();
                        _run.StepFor(0.2f);
                    }
                    _run.Shot(shot);
                    FinishCast(hex);
                    return SeesDamage(health, shot, late: true);
                case MjolnirHex hammer:
                    Cast(slot);
                    _run.WaitUntil(() => hammer.Hammer.HasVal, withinSeconds: 4, "the hammer to land");
                    _run.StepFor(1.7f);
                    _run.Shot(shot);
                    var zapped = FoesHealth < health;
                    Refresh();
                    _run.WaitUntil(() => hex.CanPrimeIntro, withinSeconds: 4, "the hammer to be called back");
                    Cast(slot);
                    _run.WaitUntil(
                        () => !hammer.IsHammerInFlight && !hammer.Hammer.HasVal,
                        withinSeconds: 5,
                        "the hammer to come home"
                    );
                    return zapped;
                case ManaMantleHex mantle:
                    var icons = _player.Mandala.Icons.Count();
                    Cast(slot);
                    _run.WaitUntil(() => mantle.IsWorn, withinSeconds: 3, "the mantle to go on");
                    var shown = _player.Mandala.Icons.Count() > icons;
                    _run.StepFor(0.3f);
                    _run.Shot(shot);
                    Refresh();
                    _run.WaitUntil(() => hex.CanPrimeIntro, withinSeconds: 4, "the mantle hex to be ready");
                    Cast(slot);
                    _run.WaitUntil(() => !mantle.IsWorn, withinSeconds: 3, "the mantle to come off");
                    return shown && _player.Mandala.Icons.Count() == icons;
                case CreatePawnHex:
                    Cast(slot);
                    _run.WaitUntil(
                        () => _stage.World.Pawns.GetAll().Count() > foes,
                        withinSeconds: 4,
                        "the called pawn to arrive"
                    );
                    _run.StepFor(2);
                    _run.Shot(shot);
                    foreach (var called in _stage.World.Pawns.GetAllWithLabel("called_imp").ToList())
                        _stage.World.Pawns.Remove(called.InstanceId);
                    return true;
                default:
                    Cast(slot);
                    _run.StepFor(hex.CanMaintain ? 1.6f : 0.2f);
                    FinishCast(hex);
                    return SeesDamage(health, shot, late: false);
            }
        }

        // Shots take a while to land; the picture is taken while the effect is still on the board.
        private bool SeesDamage(float before, string shot, bool late)
        {
            var hit = false;
            var shotTaken = late;
            for (var waited = 0f; waited < 4 && !hit; waited += 0.1f)
            {
                _run.StepFor(0.1f);
                if (!shotTaken && waited >= 0.3f)
                {
                    _run.Shot(shot);
                    shotTaken = true;
                }
                hit = FoesHealth < before;
            }
            if (!shotTaken)
                _run.Shot(shot);
            return hit;
        }

        private static int SlicesOf(IHex hex) =>
            hex is PeregrineChargeHex peregrine && peregrine.SliceTime.HasValOut(out var window) ? window.Slices : 0;

        /// <summary>What a hex button sends when it is tapped.</summary>
        private void Cast(int slot) =>
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(_player, ImpulseCause.ImportantGameMechanic),
                new CastHexAtIndexImpulse(RuntimeStat.HexLoadout, slot, true)
            );

        // A hex that stays out once cast is taken back, so that it does not act during the next hex's turn.
        private void PutAway(int slot, IHex hex)
        {
            var isOut = hex switch
            {
                MjolnirHex hammer => hammer.Hammer.HasVal,
                ManaMantleHex mantle => mantle.IsWorn,
                _ => false,
            };
            if (hex is CreatePawnHex)
            {
                _run.StepFor(1);
                foreach (var called in _stage.World.Pawns.GetAllWithLabel("called_imp").ToList())
                    _stage.World.Pawns.Remove(called.InstanceId);
            }
            if (!isOut)
                return;
            Refresh();
            _run.WaitUntil(() => hex.CanPrimeIntro, withinSeconds: 6, "the hex to be ready to take back");
            Cast(slot);
            FinishCast(hex);
            _run.WaitUntil(
                () => hex is not MjolnirHex { IsHammerInFlight: true },
                withinSeconds: 5,
                "the hex to be back"
            );
        }

        /// <summary>Charges and dodges move the player; the next hex starts from the same cell.</summary>
        private void ReturnHome()
        {
            _run.WaitUntil(
                () =>
                    Array.TrueForAll(
                        Loadout,
                        slot =>
                            slot.HexController
                                is not PeregrineChargeHex { IsCharging: true }
                                    and not PeregrineChargeHex { IsSliceTime: true }
                    ),
                withinSeconds: 8,
                "the charge and its slicing to be over"
            );
            var place = _player.Stats.Get(CommonStat.BoardTransform).Val.Pos;
            var context = EncounterHitContext.FromAndTo(_player, ImpulseCause.ImportantGameMechanic);
            if (place.Lane != 0)
                _stage.Rerariri.Do(context, new BoardLaneMoveImpulse(-place.Lane, BoardSpaceMoveType.Teleport));
            if (place.Row != -3)
                _stage.Rerariri.Do(context, new BoardRowMoveImpulse(place.Row + 3, BoardSpaceMoveType.Teleport));
            _run.StepFor(0.3f);
        }

        // A held hex is let go as its button is released; the rest finish by themselves.
        private void FinishCast(IHex hex)
        {
            _run.WaitUntil(() => !hex.IsPriming, withinSeconds: 4, $"{hex.LocalizedTitle.Now} to be released");
            if (hex.IsMaintaining)
                _stage.Rerariri.Do(
                    EncounterHitContext.FromAndTo(_player, ImpulseCause.ImportantGameMechanic),
                    new CastStopImpulse(HexEndProtocol.LocalSuccess)
                );
            _run.WaitUntil(() => !hex.IsCasting, withinSeconds: 8, $"{hex.LocalizedTitle.Now} to finish");
        }

        /// <summary>Full mana, full charges, and the creatures whole again for the next hex.</summary>
        private void Refresh()
        {
            var pool = _player.Stats.Get(RuntimeStat.ManaPool).Val;
            _player.Stats.Set(RuntimeStat.ManaPool, pool with { CurrentCharge = pool.Collected.Length });
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(_player, ImpulseCause.Rule),
                new ChargeInnateHexAllImpulse { Charge = 5 }
            );
            for (var i = 0; i < _foes.Count; i++)
            {
                var foe = _foes[i];
                if (!foe.IsValid || foe.Stats.Is(CommonStat.IsAlive, Bool.False))
                {
                    _stage.World.Pawns.Remove(foe.InstanceId);
                    _foes[i] = Enter(i - 1);
                }
                else if (foe.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row != 3)
                {
                    // Broken poise knocks a creature back; every hex gets the same row to aim at.
                    var row = foe.Stats.Get(CommonStat.BoardTransform).Val.Pos.Row;
                    _stage.Rerariri.Do(
                        EncounterHitContext.FromAndTo(foe, ImpulseCause.ImportantGameMechanic),
                        new BoardRowMoveImpulse(3 - row, BoardSpaceMoveType.Teleport)
                    );
                }
            }
        }

        /// <summary>The middle creature's blow at the player, as its own hex would land.</summary>
        private EncounterHit Strike() =>
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(_player, ImpulseCause.HexCast) with
                {
                    Sender = _foes[1].GetRefSome(),
                    OriginTref = _foes[1].Anatomy.CenterOfMass.GetStaticSnapshot(),
                },
                new EncounterHit(
                    HitConfig.DefaultHostile,
                    DamageImpulse.Default with
                    {
                        DamageAmount = 6 + _strikes++ % 2,
                    }
                )
            );

        // The creatures stand still and do not cast, so that what happens on the board is the hex's doing.
        private PawnChassis Enter(int lane)
        {
            var foe = _stage.Content.GetAll<PawnDefinition>().Single(definition => definition.KestrumName == Foe);
            var still = new PawnDefinition
            {
                KestrumName = foe.KestrumName,
                Localization = foe.Localization,
                AnatomyId = foe.AnatomyId,
                Rules = [.. foe.Rules.Where(rule => !IsFighting(rule))],
            };
            return _stage.Spawn(
                still,
                new()
                {
                    Label = $"{Foe}_{lane}",
                    BsPos = new(Lane: lane, Row: 3),
                    AdditionalRules =
                    [
                        new HasTeamRuleModel { Team = EncounterTeam.Baddy },
                        new HasLevelRuleModel { Level = 1 },
                    ],
                }
            );
        }

        private static bool IsFighting(PawnRuleModel rule) =>
            rule
                is CanCastRuleModel
                    or TargetsByLookingNearbyRuleModel
                    or HasHexLoadoutRuleModel
                    or AddBaddyHexesRuleModel
            || rule.GetType().Name.StartsWith("Ai", StringComparison.Ordinal);

        private static int LaneOf(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.BoardTransform).Val.Pos.Lane;

        private static Id<ManaCrystal> Crystal(string name) => ContentShorthand.IdOf<ManaCrystal>(name);
    }
}
