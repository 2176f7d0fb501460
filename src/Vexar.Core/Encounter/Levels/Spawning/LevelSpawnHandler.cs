namespace Vexar.Core.Encounter;

/// <summary>Scatters a level's own pawns, in the same way every time for the same pin.</summary>
public sealed class LevelSpawnHandler : SpawnHandler
{
    private const string NoRoomWarning =
        $"{nameof(LevelSpawnHandler)}::RandomSpawnInPosSet valid pos is empty, skipping";

    /// <summary>
    /// Spawns one of the level's groups; <paramref name="debugIndex"/> is its place among the level's groups, which the
    /// logs name it by.
    /// </summary>
    public void Spawn(
        LevelPawnSpawn spawn,
        int debugIndex,
        LevelGraph graph,
        LevelAnatomy anatomy,
        LevelContext context,
        IFailableRequest request
    )
    {
        if (spawn.PawnIds.Length == 0)
        {
            Log.Error(
                string.Format("{0}::{1} spawn: '{2}'", nameof(LevelSpawnHandler), nameof(Spawn), spawn)
                    + string.Format("'{0}' pawn ids array empty, skipping", spawn)
            );
            request.Respond();
            return;
        }

        var startUtc = WallClock.UtcNow;
        var placements = Place(spawn, anatomy.BoardSpace, context.InteractContext.RandomSeed).ToArray();
        if (placements.Length == 0)
        {
            request.Respond();
            return;
        }

        var label = spawn.Label ?? AppConsts.DefaultPawnLocalLabel;
        var bundle = new FailableRequestBundle(
            placements.Length,
            () =>
            {
                if (ShowTimeLog)
                    LogTook(label, startUtc);
                request.Respond();
            },
            failures => request.Respond(failures[0])
        );
        foreach (var (at, pawnId) in placements)
            SpawnAtPos(at, pawnId, spawn, graph, anatomy, context, bundle);
    }

    private void SpawnAtPos(
        BoardPosInChunk at,
        Id<PawnDefinition> pawnId,
        LevelPawnSpawn spawn,
        LevelGraph graph,
        LevelAnatomy anatomy,
        LevelContext context,
        IFailableRequest request
    )
    {
        if (!TryResolve(pawnId, request, out var definition))
            return;

        var local = new PawnLocalConfig
        {
            Label = spawn.Label ?? AppConsts.DefaultPawnLocalLabel,
            BsPos = at.Pos,
            IgnoreNoPawnConstraint = true,
            Team = spawn.PawnTeam,
            HoldsTurf = false,
            AdditionalRules = spawn.AdditionalRules,
        };
        var config = graph.BaddyPawnConfig.GetPawnFactoryConfig(definition, anatomy, context);
        Create(definition, at.ChunkId, local, config, _ => request.Respond(), request.Respond);
    }

    /// <summary>Draws the cell and the kind of every pawn of a group.</summary>
    public static IEnumerable<(BoardPosInChunk At, Id<PawnDefinition> PawnId)> Place(
        LevelPawnSpawn spawn,
        IBoardSpace board,
        string seed
    )
    {
        if (spawn.PawnIds.Length == 0 || Math.Max(spawn.SpawnCountMin, spawn.SpawnCountMax) <= 0)
            yield break;

        foreach (var (i, chunk) in board.AllChunks.Index())
        {
            var rand = new Random($"{seed}_chunk_{i}".GetStableHash());
            foreach (var candidates in GetPasses(spawn.DistributionMode, chunk))
            foreach (var cell in RandomSpawnInPosSet(chunk, spawn, candidates, rand))
                yield return (new(chunk.Id, cell), spawn.PawnIds.Random(rand));
        }
    }

    private static IEnumerable<IEnumerable<BoardPos>> GetPasses(LevelSpawnDistributionMode mode, IBoardChunk chunk) =>
        mode switch
        {
            LevelSpawnDistributionMode.RandomlyWithMinMax => [chunk.GetAllPos()],
            LevelSpawnDistributionMode.OncePerRow => Enumerable
                .Range(chunk.RowMin, chunk.Dimensions.RowCount)
                .Select(chunk.GetAllPosInRow),
            LevelSpawnDistributionMode.OncePerLane => Enumerable
                .Range(chunk.LaneMin, chunk.Dimensions.LaneCount)
                .Select(chunk.GetAllPosInLane),
            _ => Unhandled.Case(nameof(LevelSpawnHandler), mode, Enumerable.Empty<IEnumerable<BoardPos>>()),
        };

    private static IEnumerable<BoardPos> RandomSpawnInPosSet(
        IBoardChunk chunk,
        LevelPawnSpawn spawn,
        IEnumerable<BoardPos> candidates,
        Random rand
    )
    {
        var cells = BsPosConstraintUtils.ApplyConstraintsToPos(chunk, spawn.Constraints, candidates).ToList();
        if (cells.Count == 0)
        {
            Log.Warning(NoRoomWarning);
            yield break;
        }

        float least = Math.Min(spawn.SpawnCountMin, spawn.SpawnCountMax);
        float most = Math.Max(spawn.SpawnCountMin, spawn.SpawnCountMax);
        var count = (int)MathF.Round(rand.Next(least, most));
        if (count < 1)
            Log.Warning($"{nameof(LevelSpawnHandler)}::Spawn spawn: '{spawn}' count is 0, skipping");
        else if (count > cells.Count)
            Log.Warning(NoRoomWarning);

        for (; count > 0 && cells.Count > 0; count--)
        {
            var cell = cells.Random(rand);
            cells.Remove(cell);
            yield return cell;
        }
    }
}
