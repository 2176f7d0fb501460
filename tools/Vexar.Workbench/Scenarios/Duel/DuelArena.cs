using System.Text;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>What one fight came to.</summary>
internal sealed class DuelResult
{
    public bool PlayerDied { get; set; }
    public bool EnemyDied { get; set; }
    public bool EnemyWalked { get; set; }
    public bool EnemyFaced { get; set; }
    public int EnemyCasts { get; set; }
    public int PlayerCasts { get; set; }
    public int Steps { get; set; }
    public int CrystalsCollected { get; set; }
    public float Seconds { get; set; }
    public float LowestPlayerHealth { get; set; } = 1;
    public string Log { get; set; } = "";
}

/// <summary>A board with a camera behind the player's side, where one player meets one creature at a time.</summary>
internal sealed class DuelArena : IDisposable
{
    // A fight that nobody has won by then is given up. An idle player takes the slowest creature some 90 s to wear
    // down, and a run of grazes may add a quarter to that.
    private const float LongestFight = 180;
    private const float ShotInterval = 4;

    // Thirty frames of a sixtieth of a second are twenty-five fixed steps of a fiftieth.
    private const int FramesToAlignedSteps = 30;

    private readonly ScenarioRun _run;
    private readonly BattleStage _stage;
    private readonly SeededRolls _rolls = new();
    private readonly int _baselineNodes;
    private int _fights;

    public DuelArena(ScenarioRun run)
    {
        var cameras = new CamMaster();
        (_run, _stage) = (run, new(run.Host, cameras, new CamDofSystem(), _rolls, new StillDevice()));
        var world = _stage.Assets.World;
        world.Child<Light>("sun", sun => sun.Intensity = 2).Turned(50, 60, 0);
        world.Model("floor", m => m.Ground(new(40), 3, Hues.Pine.Shaded()));
        world.Model("board", Board);
        world.Child<VirtualCamera>("view").At(-8.6f, 4.2f, 0).Turned(24, 90, 0);

        // The player's steps come from the keyboard, as on a desktop. Its view for aiming at the board is the same as
        // the spectator's, so that a cast does not swing the camera about.
        var aimingView = world.Child<VirtualCamera>("aiming_view").At(-8.6f, 4.2f, 0).Turned(24, 90, 0);
        var input = world.Child<CombatUserInputHandler>(
            "combat_input",
            input => input._boardVcam = aimingView.SceneObject.Get<VirtualCamera>()!
        );
        // The input wakes inert; the arena lets it read once awake, as a fight's own node does when the fight opens.
        input.AllowInput = true;
        cameras.SetSceneCamsActive(true);
        cameras.Main.Camera.UsesPostProcessing = false;
        _stage.ProcessMode = BattleStage.WithDefaults;
        _baselineNodes = NodeCount;
    }

    public ContentRepo Content => _stage.Content;

    /// <summary>The seed and the log of the first fight against each creature that fought an attentive player.</summary>
    public Dictionary<string, (int Seed, string Log)> FirstFights { get; } = [];

    private int NodeCount => ((EncounterReraririSystem)_stage.Rerariri).NodeCount;

    /// <summary>
    /// Plays one fight to its end, or gives up after a while, and clears the board again. Its seed follows from the
    /// run's, the creature and the round alone, so that a creature meets the same dice wherever it stands in the list.
    /// </summary>
    public DuelResult Fight(string creature, bool attentive, int round = 0, int? seed = null)
    {
        var kind = attentive ? "attentive" : "idle";
        var fightSeed = seed ?? $"{_run.Seed} {creature} {kind} {round}".GetStableHash();
        ++_fights;
        var label = $"{creature.Replace(' ', '_')}-{kind}{(round > 0 ? $"-{round + 1}" : "")}";
        _run.Trace($"{label}: seed {fightSeed}");

        // A fight begins on a frame where the physics' fixed steps stand where they stood for every other fight (they
        // fall on the same frames every half second), and begins the encounter's clock there, as a level's start does,
        // so that the same seed meets the same ticks and steps. Carried over from the fights before, the clock's ticks
        // drift by a frame as its rounding gathers.
        _run.WaitUntil(() => FrameTime.Frame % FramesToAlignedSteps == 0, withinSeconds: 1);
        _stage.Clock.Begin();
        var player = DuelPawns.SpawnPlayer(_stage);
        var enemy = DuelPawns.SpawnEnemy(_stage, creature);

        // Bodies that come new from the pool draw numbers as they wake, so the dice are seeded once both stand.
        Rand.Seed(fightSeed);
        _rolls.Seed(fightSeed);
        var result = new DuelResult();
        var log = new StringBuilder();
        // Times are told from the fight's start in double precision: a single-precision clock some thousands of
        // seconds into the run rounds a frame's length differently from one that has just begun.
        var start = _stage.Clock.ElapsedTimeDouble;
        var enemyFrom = enemy.Position;
        CancelBundle watches = new();
        watches += player
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd)
            .Subscribe(_ => result.PlayerCasts++);
        watches += enemy
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd)
            .Subscribe(_ => result.EnemyCasts++);
        watches += enemy
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeStart)
            .Subscribe(_ => result.EnemyFaced |= IsFacing(enemy, player));
        watches += player
            .Stats.GetEvent(RuntimeStat.ManaPool, CommonEvent.ManaCollected)
            .Subscribe(_ => result.CrystalsCollected++);
        watches += player.Stats.GetChangeEvent(CommonStat.Health).Subscribe(change => Note("player", change.New));
        watches += enemy.Stats.GetChangeEvent(CommonStat.Health).Subscribe(change => Note(creature, change.New));
        var pilot = attentive ? new AttentivePlayer(_run, _stage, player, enemy, new Random(fightSeed)) : null;

        var nextShot = 0f;
        while (true)
        {
            result.Seconds = (float)(_stage.Clock.ElapsedTimeDouble - start);
            result.PlayerDied = IsDead(player);
            result.EnemyDied = IsDead(enemy);
            result.EnemyWalked |= Vector3.Distance(enemy.Position, enemyFrom) > 0.5f;
            if (player.Stats.Get(CommonStat.Health, out var health))
                result.LowestPlayerHealth = MathF.Min(result.LowestPlayerHealth, health.Percent);
            if (result.PlayerDied || result.EnemyDied || result.Seconds > LongestFight)
                break;
            // The first creature is pictured all along its fights, the others at their ends.
            if (_fights <= 2 && result.Seconds >= nextShot)
            {
                _run.Shot($"{label}-{(int)result.Seconds:00}s");
                _run.Trace($"{label}: the creature stands at {enemy.Stats.Get(CommonStat.BoardTransform).Val}");
                nextShot += ShotInterval;
            }
            pilot?.Think();
            _run.Step();
        }

        result.Steps = pilot?.Steps ?? 0;
        _run.StepFor(1);
        _run.Shot($"{label}-end");
        watches.Clear();
        log.Append($"end {result.Seconds:0.00} s, casts {result.PlayerCasts}/{result.EnemyCasts}");
        result.Log = log.ToString();
        _run.Trace(
            $"{label}: {(result.EnemyDied ? "the creature fell" : result.PlayerDied ? "the player fell" : "nobody fell")} after {result.Seconds:0.0} s; "
                + $"{result.PlayerCasts} casts, {result.Steps} steps, {result.CrystalsCollected} crystals against {result.EnemyCasts} casts; "
                + $"the player kept {result.LowestPlayerHealth:0%} of its health at worst"
        );
        if (attentive)
            FirstFights.TryAdd(creature, (fightSeed, result.Log));

        Clear();
        return result;

        void Note(string who, IntWithMaxStatValue health) =>
            log.Append($"{_stage.Clock.ElapsedTimeDouble - start:0.00} {who} {health.Current}/{health.Max}\n");
    }

    /// <summary>Fails unless the board holds no pawn, delivery, lasting effect or handler beyond the stage's own.</summary>
    public void ExpectEmpty(string when)
    {
        _run.ExpectEqual(0, _stage.World.Pawns.GetAll().Count(), $"no pawn {when}");
        _run.ExpectEqual(0, _stage.Chunk.Pawns.Count, $"no pawn on the board {when}");
        _run.ExpectEqual(0, LiveDeliveries(), $"no delivery {when}");
        _run.ExpectEqual(0, LiveEffects(), $"no effect {when}");
        _run.ExpectEqual(_baselineNodes, NodeCount, $"no handler left {when}");
    }

    public void Dispose() => Clear();

    // The cells, so that a spectator sees the lanes and rows: each side's turf in its own colour, the gap between
    // them plain, and a chequer to count by.
    private void Board(MeshBuilder board)
    {
        var chunk = _stage.Chunk;
        for (var lane = chunk.LaneMin; lane <= chunk.LaneMax; lane++)
        for (var row = chunk.RowMin; row <= chunk.RowMax; row++)
        {
            var hue = row switch
            {
                <= -3 => Hues.Sea.Shaded(0.2f),
                >= 3 => Hues.Blood.Shaded(0.2f),
                _ => Hues.Stone,
            };
            var cell = chunk.ToWs(new BoardPos(lane, row));
            board
                .At(cell with { Y = 0.01f })
                .Box(new(0.92f, 0.02f, 0.92f), (lane + row) % 2 == 0 ? hue : hue.Shaded(0.2f));
        }
    }

    private static bool IsFacing(IPawnChassis from, IPawnChassis to)
    {
        var ahead = Vector3.Transform(Vector3.UnitZ, from.Rotation).Flat();
        return Vector3.Angle(ahead, (to.Position - from.Position).Flat()) < 15;
    }

    private static bool IsDead(IPawnChassis pawn) => !pawn.IsValid || pawn.Stats.Is(CommonStat.IsAlive, Bool.False);

    private static int LiveDeliveries() => Scenes.FindAll<AbstractDeliveryChassis>().Count(body => body.HasM);

    /// <summary>The longest that a live delivery still has to run before the lifetime of its kind ends it.</summary>
    private float LongestLifeLeft()
    {
        var lifetimes = Content
            .GetAll<DeliveryDefinition>()
            .ToLookup(
                kind => kind.KestrumName,
                kind =>
                    kind.Rules.OfType<ExpiresAfterTimeRuleModel>().Select(rule => rule.Lifetime).DefaultIfEmpty(0).Min()
            );
        return Scenes
            .FindAll<AbstractDeliveryChassis>()
            .Where(body => body.HasM)
            .Select(body => lifetimes[body.DebugLabel].DefaultIfEmpty(0).Max() - body.ElapsedLifeTime)
            .Append(0)
            .Max();
    }

    private static int LiveEffects() =>
        Scenes.FindAll<SustainedFx>().Count(fx => fx.HasM) + Scenes.FindAll<ImpulseFx>().Count(fx => fx.HasM);

    private void Clear()
    {
        // A crystal that was being made as the fight ended holds its cell until its body comes, and is then let go
        // as well. Removed pawns let their cells go in the same frame, and a crystal's body comes from its pool in the
        // frames after its making.
        _run.WaitUntil(
            () =>
            {
                foreach (var pawn in _stage.World.Pawns.GetAll().ToArray())
                    _stage.World.Pawns.Remove(pawn.InstanceId);
                return _stage.Chunk.Pawns.Count == 0;
            },
            withinSeconds: 5
        );
        // A delivery made as the fight ended, such as a creeping field, runs out the life that its kind gives it with
        // nobody left on the board, and its effects fade only after that: the longest life left is read off the
        // bodies themselves, and an effect fades within seconds of its body.
        _run.WaitUntil(() => LiveDeliveries() == 0 && LiveEffects() == 0, withinSeconds: LongestLifeLeft() + 5);
        _stage.ResetSides();

        // A body back in its pool keeps its place in its animation, and the next fight would start a frame apart.
        foreach (var animator in Scenes.FindAll<Animator>())
            animator.Graph = animator.Graph;
    }
}
