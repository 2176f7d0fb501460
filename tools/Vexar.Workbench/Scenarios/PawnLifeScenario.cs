using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>Takes every creature from its entrance to its removal, and then does it again on the bodies that it left.</summary>
internal sealed class PawnLifeScenario : Scenario
{
    public override string Summary =>
        "Creatures enter, taunt, lose ward, poise and health, die, decay and return from the pool.";

    public override void Play(ScenarioRun run)
    {
        var arena = new Arena(run);
        // The creatures that the map sets against a player: a level's own, such as a caged elemental, live by its script.
        var alone = DuelPawns.MetAlone(arena.Content);
        var creatures = DuelPawns.Creatures(arena.Content).Where(alone.Contains).ToArray();
        var first = arena.Live(creatures, "first");
        var second = arena.Live([.. creatures.Reverse()], "second");
        run.Expect(second.SetEquals(first), "the second wave to reuse the chassis and bodies of the first");
    }

    private sealed class Arena
    {
        private const int Ward = 20;

        private readonly ScenarioRun _run;
        private readonly BattleStage _stage;
        private readonly PawnChassis _player;
        private readonly Dictionary<IPawnAnatomy, string> _freshLooks = [];

        public Arena(ScenarioRun run)
        {
            var cameras = new CamMaster();
            (_run, _stage) = (run, new(run.Host, cameras, new CamDofSystem()));
            var world = _stage.Assets.World;
            world.Child<Light>("sun", sun => sun.Intensity = 2).Turned(45, 70, 0);
            world.Model("floor", m => m.Ground(new(60), 3, Hues.Iron));
            world.Model("board", Board);
            // Close enough that a creature's face reads, with three lanes across the narrow screen.
            world.Child<VirtualCamera>("view").At(-4, 4, 0).Turned(30, 90, 0);
            cameras.SetSceneCamsActive(true);
            cameras.Main.Camera.UsesPostProcessing = false;

            _stage.ProcessMode |= PawnRuleProcessMode.GuaranteeBoardDefaults;
            _stage.Clock.Play();
            _player = _stage.SpawnPlayer(
                new LocalPlayerRuleModel(enableCheats: false, Color.White),
                // A creature's death is booked in the records of the player who sees it fall.
                new CharacterAwarenessRuleModel(),
                new RevealsMandalaRuleModel(),
                new HasHealthRuleModel(),
                new HasTeamRuleModel { Team = EncounterTeam.Player }
            );
        }

        /// <summary>Plays one wave to its end, and answers the pooled objects that it was made of.</summary>
        public ContentRepo Content => _stage.Content;

        public HashSet<object> Live(string[] creatures, string wave)
        {
            var pawns = creatures.Select((creature, index) => Enter(creature, index, creatures.Length)).ToList();
            HashSet<object> parts = [.. pawns, .. pawns.Select(pawn => pawn.Anatomy)];
            _run.StepFor(1.5f);
            pawns.ForEach(ExpectFresh);
            _run.Shot($"{wave}-entered");

            Reveal(pawns, target: pawns[1]);
            pawns.ForEach(Taunt);
            _run.StepFor(0.5f);
            // Creatures that fight think aloud by themselves too, so a taunt may come second to another thought.
            _run.Expect(
                pawns.All(pawn => pawn.Stats.Get(AiStat.AiThought).Val.Label is not ""),
                "every creature to think"
            );
            _run.Expect(Scenes.FindAll<BaddyThoughtWidget>().Length >= pawns.Count, "a bubble over every creature");
            _run.Shot($"{wave}-taunting");

            pawns.ForEach(BreakWard);
            ShotSoon($"{wave}-warded");
            pawns.ForEach(BreakPoise);
            ShotSoon($"{wave}-staggered");
            pawns.ForEach(Kill);
            _run.StepFor(2);
            _run.Shot($"{wave}-dead");
            // 28.5 s after the deaths, short of the 30 s of a corpse's life, every body still lies there.
            _run.StepFor(26.5f);
            _run.ExpectEqual(pawns.Count + 1, _stage.World.Pawns.GetAll().Count());
            _run.Shot($"{wave}-dissolving");

            // A body lies for the game's 30 s of corpse life from its death, 28.5 s of which have passed.
            _run.WaitUntil(() => _stage.World.Pawns.GetAll().Count() == 1, withinSeconds: 2);
            _run.ExpectEqual(1, _stage.Chunk.Pawns.Count);
            _run.Trace($"the {wave} wave has decayed");
            return parts;
        }

        private static IntWithMaxStatValue Pool(IPawnChassis pawn, StatKey<IntWithMaxStatValue> key) =>
            pawn.Stats.Get(key).Val;

        private static string LookOf(IPawnChassis pawn)
        {
            List<string> blocks = [];
            pawn.Anatomy.ForeachZaz(block =>
                blocks.Add(
                    $"{block.AnimAlphaLerp.Tick(0)} {block.AnimCorpseDissolveLerp.Tick(0)} {block.AnimBattleDamageLerp.Tick(0)} {block.LowLifeScaleLerp.Tick(0)}"
                )
            );
            var materials = pawn
                .Transform.Val.SceneObject.GetAllInChildren<Renderer>()
                .Sum(renderer => renderer.SharedMaterials.Length);
            return $"{string.Join('|', blocks.Distinct())}, {materials} materials, {pawn.Mandala.Rings.Count()} rings";
        }

        private PawnChassis Enter(string creature, int index, int count)
        {
            var pawn = _stage.Spawn(
                DuelPawns.Definition(_stage, creature),
                new()
                {
                    Label = creature,
                    BsPos = PlaceOf(index, count),
                    AdditionalRules =
                    [
                        new HasTeamRuleModel { Team = EncounterTeam.Baddy },
                        new HasLevelRuleModel { Level = 1 },
                        new HasWardRuleModel { InitialWard = Ward, MaximumWard = Ward },
                        new HasMandalaRuleModel(),
                    ],
                }
            );

            // Creatures fight by themselves, but these are here to live and die: their minds are kept still.
            var asleep = PreventToken.Empty;
            pawn.Stats.Set(AiStat.AiEnabled, pawn.Stats.Get(AiStat.AiEnabled).Val.PreventIf(true, ref asleep));
            return pawn;
        }

        /// <summary>
        /// Three to a row, the back rows first, so that a pawn pushed back by a broken poise finds its cell empty. A
        /// short last row keeps to the sides.
        /// </summary>
        private static BoardPos PlaceOf(int index, int count)
        {
            var (row, seat) = (index / 3, index % 3);
            var lane = count - row * 3 == 2 ? 2 * seat - 1 : seat - 1;
            return new(Lane: lane, Row: 4 - 2 * row);
        }

        private void Board(MeshBuilder board)
        {
            var chunk = _stage.Chunk;
            for (var lane = chunk.LaneMin; lane <= chunk.LaneMax; lane++)
            for (var row = chunk.RowMin; row <= chunk.RowMax; row++)
            {
                var hue = row >= 3 ? Hues.Blood.Shaded(0.3f) : Hues.Stone.Shaded(0.2f);
                var cell = chunk.ToWs(new BoardPos(lane, row));
                board
                    .At(cell with { Y = 0.01f })
                    .Box(new(0.92f, 0.02f, 0.92f), (lane + row) % 2 == 0 ? hue : hue.Shaded(0.2f));
            }
        }

        private void ExpectFresh(PawnChassis pawn)
        {
            _run.ExpectEqual(1, Pool(pawn, CommonStat.Health).Percent);
            _run.ExpectEqual(true, pawn.Animator.TryGet(AnimParam.IsAlive).Val);
            _run.Expect(pawn.Stats.Get(RuntimeStat.ReceivedHitAwareness).Val.Hits.Count == 0);
            _freshLooks.TryAdd(pawn.Anatomy, LookOf(pawn));
            _run.ExpectEqual(_freshLooks[pawn.Anatomy], LookOf(pawn));
        }

        /// <summary>The player picks a target: its rings show in full, and those of the others shrink to a sliver.</summary>
        private void Reveal(List<PawnChassis> pawns, PawnChassis target)
        {
            var awareness = _player.Stats;
            awareness
                .GetEvent(RuntimeStat.TargetAwareness, CommonEvent.KnownPawnsChange)
                .Invoke([], [.. pawns.Select(pawn => new TargetAwarenessStatValue.KnownPawn(pawn.GetRef(), 1, true))]);
            awareness
                .GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange)
                .Invoke(default, target.GetRefSome());
            _run.ExpectEqual(pawns.Count, Scenes.FindAll<RadialMandala>().Length);
            foreach (var pawn in pawns)
                _run.ExpectEqual(
                    pawn == target ? MandalaVisibility.Visible : MandalaVisibility.Minimized,
                    pawn.Mandala.Visibility
                );
        }

        private void Taunt(PawnChassis pawn) =>
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule),
                new HaveThoughtImpulse("taunt", PawnThoughtVibe.Taunt, 1, IsScalable: false)
            );

        private void BreakWard(PawnChassis pawn)
        {
            var health = Pool(pawn, CommonStat.Health).Current;
            Hit(pawn, DamageImpulse.Default with { DamageAmount = Ward });
            _run.ExpectEqual(0, Pool(pawn, CommonStat.Ward).Current);
            _run.ExpectEqual(health - 1, Pool(pawn, CommonStat.Health).Current);
            _run.Expect(Pool(pawn, CommonStat.Poise).Percent < 1);
        }

        /// <summary>
        /// A broken poise knocks the pawn one row back, unless the cell behind it is closed: the board's edge, or a pawn
        /// that stands there. A creature may also blink to another lane when struck, before or after the knock, so the
        /// pawn's moves are followed through the hit.
        /// </summary>
        private void BreakPoise(PawnChassis pawn)
        {
            var start = pawn.Stats.Get(CommonStat.BoardTransform).Val.Pos;
            var wasBroken = Pool(pawn, CommonStat.Poise).Current == 0;
            List<(BoardPos From, BoardPos To)> moves = [];
            var following = pawn
                .Stats.GetChangeEvent(CommonStat.BoardTransform)
                .Subscribe(change => moves.Add((change.Old.Pos, change.New.Pos)));
            Hit(pawn, PoiseBreakImpulse.Default);
            following.Cancel();

            _run.ExpectEqual(0, Pool(pawn, CommonStat.Poise).Current);
            // A poise that another pawn's collision broke already stays down without a second knock.
            if (wasBroken)
                return;
            var knocked = moves.Any(move => move.To == move.From with { Row = move.From.Row + 1 });
            var held = moves
                .Where(move => move.To.Lane != move.From.Lane)
                .Select(move => move.To)
                .Append(start)
                .Any(cell => !_stage.Chunk.IsValidMove(cell with { Row = cell.Row + 1 }, EncounterTeam.Baddy));
            _run.Expect(
                knocked || held,
                $"{pawn.LocalizedTitle} knocked a row back from {start} (moves: {string.Join(", ", moves)})"
            );
        }

        private void Kill(PawnChassis pawn)
        {
            var blows = 0;
            for (; pawn.Stats.Is(CommonStat.IsAlive, Bool.True) && blows < 100; blows++)
                Hit(pawn, DamageImpulse.Default with { DamageAmount = 10 });
            _run.Expect(pawn.Stats.Is(CommonStat.IsAlive, Bool.False));
            _run.Trace($"{pawn.LocalizedTitle} fell after {blows} blows");
        }

        private void Hit(IPawnChassis pawn, IEncounterImpulse impulse) =>
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(pawn, ImpulseCause.HexCast) with
                {
                    Sender = _player.GetRefSome(),
                },
                new EncounterHit(HitConfig.DefaultHostile, impulse)
            );

        private void ShotSoon(string name)
        {
            _run.StepFor(0.2f);
            _run.Shot(name);
        }
    }
}
