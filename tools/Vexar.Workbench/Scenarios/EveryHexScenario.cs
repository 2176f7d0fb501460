using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Grants a developer's character every hex item of the content pack and equips them six at a time. Each six go into a
/// real fight against a wall of golems, where each hex is cast by its key on the battle screen, seen to act on the
/// board, and cast once more; then the player flees and the main scene must hold nothing of the fight.
/// </summary>
internal sealed class EveryHexScenario : Scenario
{
    public override string Summary =>
        "The player casts each hex of the content pack in a fight, sees it act on the board, and casts it again.";

    private const string Encounter = "golem_wall";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        var outfitter = new Outfitter(run, trip);
        outfitter.LogIn();
        outfitter.SetLevel(InnateHexSlot.Values.Max(slot => slot.RequiredLevel));
        var items = run.Game.Get<IContentRepo>().GetAll<InnateHexItem>().OrderBy(item => item.Id.Value).ToArray();
        outfitter.Give(items);
        // The counts take in the map's pins and creatures, which come first.
        Leftovers.Settled(run);
        var cast = 0;
        foreach (var (fight, batch) in items.Chunk(InnateHexSlot.Values.Length).Index())
        {
            outfitter.Equip(InnateHexSlot.Values, batch);
            // The character's own pawn, which its sheet reads, takes up the hexes' rules as they are put on: what the
            // fight leaves is counted from there.
            var equipped = Leftovers.Count(run);
            trip.Enter(Encounter, $"every-hex-{fight}");
            var arena = new HexArena(run, trip, batch);
            for (var slot = 0; slot < arena.SlotCount; slot++)
                arena.Try(slot);
            cast += arena.SlotCount;
            outfitter.Flee();
            run.ExpectEqual(equipped, Leftovers.Count(run), $"nothing left of fight {fight + 1}");
        }
        run.ExpectEqual(items.Length, cast);
        run.Trace($"all {cast} hexes acted and were cast again");
    }

    private sealed class HexArena
    {
        private readonly ScenarioRun _run;
        private readonly BattleTrip _trip;
        private readonly IEncounterRerariri _rerariri;
        private readonly IPawnChassis _player;
        private readonly IPawnChassis[] _foes;
        private const int FoeRow = 3;

        // Six rows from the golems: the reach that the fixed-range hexes are made for.
        private static readonly BoardPos Home = new(Lane: 0, Row: -3);
        private int _strikes;
        private int _starts;

        public HexArena(ScenarioRun run, BattleTrip trip, InnateHexItem[] batch)
        {
            (_run, _trip, _rerariri) = (run, trip, run.Game.Get<IEncounterRerariri>());
            _player = trip.Player;
            _foes = [.. trip.Baddies.OrderBy(LaneOf)];
            SlotCount = Loadout.Length;
            _run.ExpectEqual(batch.Length, SlotCount);
            _run.Expect(Array.TrueForAll(Loadout, slot => slot.HexController is not DummyHex), "every hex to be made");
            _player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeStart).Subscribe(_ => _starts++);
            _trip.DismissLessons();
            _run.Player.WaitFor(Target.With<EncounterHexWidget>());
            ReturnHome();
            Refresh();
            _run.StepFor(1.5f);
            _trip.DismissLessons();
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

            // The golems strafe and may dodge, so a shot that aims at a cell can find it empty; a player tries again.
            // How often is the dice's: four tries more make a miss of them all a rare seed, which then fails by name.
            // A refresh gives every hex its charges, so it is ready again as soon as its cast is over.
            for (var tries = 1; !saw && tries < 5 && IsShot(hex); tries++)
            {
                _run.Trace($"{name} found nothing to hit, casting it again");
                ReturnHome();
                Refresh();
                Await(() => hex.CanPrimeIntro, withinSeconds: 6, $"{name} to be ready to try again");
                saw = CastAndWatch(slot, hex, $"{name.ToSnakeCase()}_{tries + 1}");
            }
            _run.Expect(saw, $"{name} to act on the board");

            // With its charges given back, the hex is ready as soon as its last cast is over.
            ReturnHome();
            Refresh();
            Await(() => hex.CanPrimeIntro, withinSeconds: 6, $"{name} to be ready again");
            var (starts, slices) = (_starts, SlicesOf(hex));
            Cast(slot);
            Await(() => _starts > starts || SlicesOf(hex) > slices, withinSeconds: 2, $"{name} to be cast again");
            FinishCast(slot, hex);
            _run.StepFor(1);
            PutAway(slot, hex);
            ReturnHome();
        }

        private bool CastAndWatch(int slot, IHex hex, string shot)
        {
            var (health, foes, lane) = (FoesHealth, _trip.World.Pawns.GetAll().Count(), LaneOf(_player));
            switch (hex)
            {
                case BlockHex:
                {
                    Cast(slot);
                    // The shield's cast is 0.2 s long, and then it is held.
                    Await(() => hex.IsMaintaining, withinSeconds: 2, "the shield to go up");
                    var blocked = Strike();
                    _run.StepFor(0.2f);
                    Picture(shot);
                    FinishCast(slot, hex);
                    return blocked.WasBlocked.HasVal && blocked.WasBlocked.Val > AvoidanceQuality.Failure;
                }
                case DodgeHex:
                {
                    // A dodge begun in the moment that a blow lands comes too late, and the game says so; a player
                    // steps aside between the golems' blows. Whichever blow the dodge then meets first, it slips. A blow
                    // marks only the tick it lands on, and a golem's boulder takes 1.8 s to cast, so the next tick is
                    // clear.
                    Await(() => !WasJustHit(), withinSeconds: 3, "a moment between the golems' blows");
                    var slipped = 0;
                    var dodges = _player
                        .Stats.GetEvent(CommonStat.Health, CommonEvent.Dodged)
                        .Subscribe(dodge => slipped += dodge.And > AvoidanceQuality.Failure ? 1 : 0);
                    Cast(slot);
                    _run.StepFor(0.1f);
                    Strike();
                    _run.StepFor(0.3f);
                    Picture(shot);
                    _run.StepFor(0.6f);
                    FinishCast(slot, hex);
                    dodges.Cancel();
                    return slipped > 0 && LaneOf(_player) != lane;
                }
                case FedReflectHex:
                    Cast(slot);
                    // The mirror's cast is 0.3 s long, and then it is held.
                    Await(() => hex.IsMaintaining, withinSeconds: 2, "the mirror to open");
                    for (var i = 0; i < 3; i++)
                    {
                        Strike();
                        _run.StepFor(0.2f);
                    }
                    Picture(shot);
                    FinishCast(slot, hex);
                    return SeesDamage(health, shot, late: true);
                case MjolnirHex hammer:
                    Cast(slot);
                    // The throw's cast is 0.8 s, and the hammer's flight to the golems about another second.
                    Await(() => hammer.Hammer.HasVal, withinSeconds: 4, "the hammer to land");
                    _run.StepFor(1.7f);
                    Picture(shot);
                    var zapped = FoesHealth < health;
                    // Refreshed, the hex can call the hammer back at once; its flight home is as long as the throw.
                    Refresh();
                    Await(() => hex.CanPrimeIntro, withinSeconds: 4, "the hammer to be called back");
                    Cast(slot);
                    Await(
                        () => !hammer.IsHammerInFlight && !hammer.Hammer.HasVal,
                        withinSeconds: 5,
                        "the hammer to come home"
                    );
                    return zapped;
                case ManaMantleHex mantle:
                    // Blows of the golems bring icons of their own, so only the mantle's icon counts.
                    int icons() => _player.Mandala.Icons.Count(icon => icon.TitleLoc.Now == hex.Title);
                    Cast(slot);
                    // The mantle's cast is 0.5 s long; the same again takes it off below.
                    Await(() => mantle.IsWorn, withinSeconds: 3, "the mantle to go on");
                    var shown = icons() == 1;
                    _run.StepFor(0.3f);
                    Picture(shot);
                    Refresh();
                    Await(() => hex.CanPrimeIntro, withinSeconds: 4, "the mantle hex to be ready");
                    Cast(slot);
                    Await(() => !mantle.IsWorn, withinSeconds: 3, "the mantle to come off");
                    return shown && icons() == 0;
                case PeregrineChargeHex peregrine:
                {
                    Cast(slot);
                    _run.StepFor(0.2f);
                    FinishCast(slot, hex);
                    var struck = SeesDamage(health, shot, late: false);
                    AwhileFor(() => peregrine.IsSliceTime);
                    // A golem's poise outlasts one charge. A player charges again before it has recovered, and the
                    // blow that breaks it opens the time to slice. The golem's 180 poise breaks in two or three
                    // charges; five are room, and a golem still whole after them fails by name.
                    for (var charges = 1; charges < 5 && !peregrine.IsSliceTime; charges++)
                    {
                        ReturnHome();
                        // Refreshed, the charge is ready at once; its cast is 0.6 s, and the dive at 8 cells a second
                        // crosses the six rows to the golems in under a second.
                        Refresh();
                        Await(() => hex.CanPrimeIntro, withinSeconds: 6, "the charge to be ready again");
                        var starts = _starts;
                        Cast(slot);
                        Await(() => _starts > starts, withinSeconds: 2, "the charge to start again");
                        Await(
                            () => !hex.IsPriming && !peregrine.IsCharging,
                            withinSeconds: 4,
                            "the charge to strike again"
                        );
                        _run.Trace($"charge {charges + 1} struck");
                        AwhileFor(() => peregrine.IsSliceTime);
                    }
                    _run.Expect(
                        peregrine.IsSliceTime,
                        "a charge that breaks a golem's poise to open the time to slice"
                    );
                    for (var slices = 0; slices < 3 && peregrine.IsSliceTime; slices++)
                    {
                        Cast(slot);
                        _run.StepFor(0.3f);
                    }
                    Picture($"{shot}_slicing");
                    _run.Expect(SlicesOf(hex) > 0, "the golems to be sliced");
                    return struck;
                }
                case CreatePawnHex:
                    Cast(slot);
                    // The call's cast is 1.4 s at the longest, and the pawn stands on the board as it ends.
                    Await(
                        () => _trip.World.Pawns.GetAll().Count() > foes,
                        withinSeconds: 4,
                        "the called pawn to arrive"
                    );
                    _run.StepFor(2);
                    Picture(shot);
                    foreach (var called in _trip.World.Pawns.GetAllWithLabel("called_imp").ToList())
                        _trip.World.Pawns.Remove(called.InstanceId);
                    return true;
                default:
                    Cast(slot);
                    _run.StepFor(hex.CanMaintain ? 1.6f : 0.2f);
                    FinishCast(slot, hex);
                    return SeesDamage(health, shot, late: false);
            }
        }

        // Shots take a while to land; the picture is taken while the effect is still on the board. A shot crosses the six
        // rows to the golems in well under the 4 s given, whose clock a lesson stops.
        private bool SeesDamage(float before, string shot, bool late)
        {
            var hit = false;
            var shotTaken = late;
            for (var waited = 0f; waited < 4 && !hit; waited += 0.1f)
            {
                // A lesson can come up while the shots fly, and holds them where they are until it is dismissed.
                _trip.DismissLessons();
                _run.StepFor(0.1f);
                if (!shotTaken && waited >= 0.3f)
                {
                    Picture(shot);
                    shotTaken = true;
                }
                hit = FoesHealth < before;
            }
            if (!shotTaken)
                Picture(shot);
            return hit;
        }

        // A lesson that comes up as the hex acts would cover the board in its picture; a player dismisses it first.
        private void Picture(string shot)
        {
            _trip.DismissLessons();
            _run.Shot(shot);
        }

        // A lesson that the fight brings up stops its clock until it is dismissed.
        private void Await(Func<bool> condition, float withinSeconds, string what) =>
            _run.WaitUntil(
                () =>
                {
                    _trip.DismissLessons();
                    return condition();
                },
                withinSeconds,
                what
            );

        // A player who has struck looks a moment for what the blow opens before going home and striking again; a blow
        // that breaks a poise brings its lesson first, and what it opens comes once the lesson is read.
        private void AwhileFor(Func<bool> opened)
        {
            var tutorials = _run.Game.Get<ITutorials>();
            for (var waited = 0f; !opened() && (waited < 0.2f || tutorials.IsTutorialCurrentlyActive); waited += 0.1f)
            {
                _trip.DismissLessons();
                _run.StepFor(0.1f);
            }
        }

        private bool WasJustHit() =>
            _player.Stats.Get(RuntimeStat.ReceivedHitAwareness).HasValOut(out var received)
            && received.LastHit.HasValOut(out var last)
            && last.TicksStamp == _trip.Clock.ElapsedTicks;

        private static bool IsShot(IHex hex) =>
            hex is not (BlockHex or DodgeHex or FedReflectHex or MjolnirHex or ManaMantleHex or CreatePawnHex);

        private static int SlicesOf(IHex hex) =>
            hex is PeregrineChargeHex peregrine && peregrine.SliceTime.HasValOut(out var window) ? window.Slices : 0;

        /// <summary>Taps the key of the hex's button on the battle screen.</summary>
        private void Cast(int slot)
        {
            _trip.DismissLessons();
            // Casting stops for a moment as a golem's blow lands; a boulder takes 1.8 s to cast and 4 s to come again.
            if (!Loadout[slot].HexController.IsCasting)
                Await(
                    () => _player.Stats.Get(CommonStat.CanCast, PreventionSetStatValue.Allowed).AsBool,
                    withinSeconds: 6,
                    "the player to shake off a blow and be able to cast"
                );
            // The button takes the hex's readiness in at the end of its frame; a key in the next frame finds it.
            _run.Step();
            _run.Player.Tap(Key.Digit1 + slot);
        }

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
                foreach (var called in _trip.World.Pawns.GetAllWithLabel("called_imp").ToList())
                    _trip.World.Pawns.Remove(called.InstanceId);
            }
            if (!isOut)
                return;
            // Refreshed, the hex is ready at once; the hammer's flight home takes about as long as its throw.
            Refresh();
            Await(() => hex.CanPrimeIntro, withinSeconds: 6, "the hex to be ready to take back");
            Cast(slot);
            FinishCast(slot, hex);
            Await(() => hex is not MjolnirHex { IsHammerInFlight: true }, withinSeconds: 5, "the hex to be back");
        }

        /// <summary>Charges and dodges move the player; the next hex starts from the same cell.</summary>
        // A dive is over within a second, and the time to slice that it may open lasts its 3 s.
        private void ReturnHome()
        {
            Await(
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
            if (place.Lane != Home.Lane)
                _rerariri.Do(context, new BoardLaneMoveImpulse(Home.Lane - place.Lane, BoardSpaceMoveType.Teleport));
            if (place.Row != Home.Row)
                _rerariri.Do(context, new BoardRowMoveImpulse(place.Row - Home.Row, BoardSpaceMoveType.Teleport));
            _run.StepFor(0.3f);
        }

        // A held hex is let go by tapping its key again; the rest finish by themselves. No hex's cast is longer than
        // 1.4 s, and a held one ends as it is let go.
        private void FinishCast(int slot, IHex hex)
        {
            Await(() => !hex.IsPriming, withinSeconds: 4, $"{hex.LocalizedTitle.Now} to be released");
            if (hex.IsMaintaining)
                Cast(slot);
            Await(() => !hex.IsCasting, withinSeconds: 8, $"{hex.LocalizedTitle.Now} to finish");
        }

        /// <summary>Full mana, full charges, and the creatures whole again for the next hex.</summary>
        private void Refresh()
        {
            var pool = _player.Stats.Get(RuntimeStat.ManaPool).Val;
            _player.Stats.Set(RuntimeStat.ManaPool, pool with { CurrentCharge = pool.Collected.Length });
            _rerariri.Do(
                EncounterHitContext.FromAndTo(_player, ImpulseCause.Rule),
                new ChargeInnateHexAllImpulse { Charge = 5 }
            );
            Heal(_player);
            foreach (var foe in _foes)
            {
                _run.Expect(foe.IsValid && foe.Stats.Is(CommonStat.IsAlive, Bool.True), $"{foe} to be standing");
                Heal(foe);
            }

            // Golems strafe, and broken poise knocks them back; every hex gets the same wall to aim at. A golem whose
            // cell is taken by another waits for the next pass.
            for (var pass = 0; pass < _foes.Length; pass++)
                foreach (var (i, foe) in _foes.Index())
                {
                    var place = foe.Stats.Get(CommonStat.BoardTransform).Val.Pos;
                    var context = EncounterHitContext.FromAndTo(foe, ImpulseCause.ImportantGameMechanic);
                    if (place.Row != FoeRow)
                        _rerariri.Do(context, new BoardRowMoveImpulse(FoeRow - place.Row, BoardSpaceMoveType.Teleport));
                    if (place.Lane != i - 1 && !_foes.Any(other => LaneOf(other) == i - 1))
                        _rerariri.Do(
                            context,
                            new BoardLaneMoveImpulse(i - 1 - place.Lane, BoardSpaceMoveType.Teleport)
                        );
                }
            _trip.DismissLessons();
        }

        // The fight goes on between hexes; whoever was hurt is whole again before the next one.
        private static void Heal(IPawnChassis pawn)
        {
            var health = pawn.Stats.Get(CommonStat.Health).Val;
            pawn.Stats.Set(CommonStat.Health, health with { Current = health.Max });
        }

        /// <summary>The middle creature's blow at the player, as its own hex would land.</summary>
        private EncounterHit Strike() =>
            _rerariri.Do(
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

        private static int LaneOf(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.BoardTransform).Val.Pos.Lane;
    }
}
