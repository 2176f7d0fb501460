using Vexar.Core.Encounter;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Plays the way a beginner who pays attention would: steps out of the lane of a shot that is coming, walks over to
/// the mana that appears, drinks the potion when hurt, and casts whenever the creature is not about to, a moment after
/// the hex is ready. The moments come from <paramref name="hesitations"/>, so that a fight's seed gives the same fight.
/// </summary>
internal sealed class AttentivePlayer(
    ScenarioRun run,
    BattleStage stage,
    IPawnChassis player,
    IPawnChassis enemy,
    Random hesitations
)
{
    // How near the line of a shot counts as in its way, and how far ahead a shot is worth a step.
    private const float ShotWidth = 0.75f;
    private const float ShotReach = 9;
    private const float HurtShare = 0.45f;
    private const float ThinkInterval = 0.1f;

    // A beginner notices a shot only once it is well on its way, and the quickest ones sometimes land.
    private const float ReactionTime = 0.45f;
    private const float OwnCastTime = 0.8f;

    // A person casts some tenths of a second after the hex is ready, and never twice on the same beat. One who cast on
    // the very tick would keep the hex's own rhythm, and against a creature that blinks out on a rhythm of its own,
    // twice as fast, every spark could come while it is away.
    private const float MostHesitation = 0.5f;

    // The player keeps the fight's time from its start, in double precision, so that the same seed meets the same
    // beats however long the run has gone on before.
    private readonly double _start = stage.Clock.ElapsedTimeDouble;
    private double? _castAt;

    private double _nextThought;
    private Key _heldKey;

    public int Steps { get; private set; }

    public void Think()
    {
        // A key is held for one frame, which is a tap.
        if (_heldKey != Key.None)
        {
            InputFeed.SetKey(_heldKey, down: false);
            _heldKey = Key.None;
        }

        var now = stage.Clock.ElapsedTimeDouble - _start;
        if (now < _nextThought || !player.IsValid || !enemy.IsValid || !IsFree(out var place, out var chunk))
            return;
        _nextThought = now + ThinkInterval;

        if (IsThreatened(player.Position))
        {
            StepAside(place, chunk);
            return;
        }
        if (IsHurt() && TryCast(RuntimeStat.ConsumablesLoadout, "drinks the potion"))
            return;
        if (FindCrystal() is { } crystal && WalkToward(place, chunk, crystal))
            return;
        if (IsEnemyAboutToCast() || !IsReady(now))
            return;
        if (TryCast(RuntimeStat.HexLoadout, "casts"))
            _castAt = null;
    }

    /// <summary>Whether the player has seen the hex ready for as long as they take to press it this time.</summary>
    private bool IsReady(double now)
    {
        if (
            !player.Stats.Get(RuntimeStat.HexLoadout, out var hexes)
            || !hexes.Content.Any(slot => slot.HexController.CanPrimeIntro)
        )
            return false;
        _castAt ??= now + (double)(hesitations.NextSingle() * MostHesitation);
        return now >= _castAt;
    }

    private bool IsFree(out BoardTransformStatValue place, out IBoardChunk chunk)
    {
        chunk = null!;
        if (
            !player.Stats.Get(CommonStat.BoardTransform, out place)
            || !stage.World.BoardSpace.TryGetChunk(place.ChunkId, out chunk)
        )
            return false;
        var casting = player.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).IsCasting;
        var moving =
            player.Stats.Get(RuntimeStat.DriveGoal, out var drive) && drive.Goal.HasVal && !drive.DrivingState.IsAtGoal;
        return !casting && !moving && player.Stats.Get(CommonStat.CanMove, PreventionSetStatValue.Allowed).AsBool;
    }

    private bool IsThreatened(Vector3 spot)
    {
        foreach (var shot in Scenes.FindAll<AbstractDeliveryChassis>())
        {
            if (
                !shot.HasM
                || shot.Sender != enemy.GetRefSome()
                || shot.ElapsedLifeTime < ReactionTime
                || shot.Velocity.Flat().Length() < 0.1f
            )
                continue;
            var heading = shot.Velocity.Flat().Normalized;
            var toSpot = (spot - shot.Position).Flat();
            var ahead = Vector3.Dot(toSpot, heading);
            if (ahead > 0 && ahead < ShotReach && (toSpot - heading * ahead).Length() < ShotWidth)
                return true;
        }
        return false;
    }

    private void StepAside(BoardTransformStatValue place, IBoardChunk chunk)
    {
        BoardPos[] sides = [place.GetPosLeft(), place.GetPosRight()];
        var team = player.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
        foreach (var side in sides.OrderBy(side => Math.Abs(side.Lane - EnemyLane())))
        {
            if (!chunk.IsValidMove(side, team) || IsThreatened(chunk.ToWs(side)))
                continue;
            Step(side == sides[0] ? Key.A : Key.D, "steps aside");
            return;
        }
    }

    private bool WalkToward(BoardTransformStatValue place, IBoardChunk chunk, BoardPos cell)
    {
        var team = player.Stats.Get(CommonStat.Team, EncounterTeam.Neutral);
        (BoardPos Cell, Key Key)[] moves =
        [
            (place.GetPosLeft(), Key.A),
            (place.GetPosRight(), Key.D),
            (place.GetPosForward(), Key.W),
            (place.GetPosBackward(), Key.S),
        ];
        var distance = Distance(place.Pos, cell);
        foreach (var (next, move) in moves)
        {
            if (Distance(next, cell) < distance && chunk.IsValidMove(next, team) && !IsThreatened(chunk.ToWs(next)))
            {
                Step(move, "walks to the mana");
                return true;
            }
        }
        return false;

        static int Distance(BoardPos a, BoardPos b) => Math.Abs(a.Lane - b.Lane) + Math.Abs(a.Row - b.Row);
    }

    private void Step(Key key, string what)
    {
        InputFeed.SetKey(key, down: true);
        _heldKey = key;
        Steps++;
        run.Trace($"the player {what}");
    }

    private bool TryCast(StatKey<HexLoadoutStatValue> loadout, string what)
    {
        if (
            !player.Stats.Get(loadout, out var hexes)
            || hexes.Content.FirstOrDefault(slot => slot.HexController.CanPrimeIntro).HexController is not { } hex
        )
            return false;
        stage.Rerariri.Command(player, new CastHexRefImpulse(hex.GetRef(player), AutoPrimeOutro: false));
        run.Trace($"the player {what}");
        return true;
    }

    private bool IsHurt() =>
        player.Stats.Get(CommonStat.Health, out var health) && health.Current < health.Max * HurtShare;

    // A cast of its own would hold the player still just as the creature's shot flies.
    private bool IsEnemyAboutToCast() =>
        enemy.HexInHand.HasValOut(out var hex)
        && hex.IsPriming
        && hex.CastTime.HexCastTimeRequirement - hex.CastTime.TimeSincePrimeStart < OwnCastTime;

    private int EnemyLane() => enemy.Stats.Get(CommonStat.BoardTransform, out var there) ? there.Pos.Lane : 0;

    private BoardPos? FindCrystal() =>
        stage
            .World.Pawns.GetAll()
            .Where(pawn => pawn.Stats.Has(RuntimeStat.ContainsManaCrystal))
            .Select(pawn => pawn.Stats.Get(CommonStat.BoardTransform, out var cell) ? cell.Pos : (BoardPos?)null)
            .FirstOrDefault(cell => cell is not null);
}
