namespace Vexar.Core.Encounter;

/// <summary>Scatters a level's own pawns, in the same way every time for the same pin.</summary>
public sealed class LevelSpawnHandler : SpawnHandler
{
    private const string NoRoomWarning =
        $"{nameof(LevelSpawnHandler)}::RandomSpawnInPosSet valid pos is empty, skipping";

    // How long the placement marks last, and how far each group's marks stand above the one before.
    private const float DebugDrawTime = 5;
    private const float DebugRisePerIndex = 0.2f;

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
            _ => Unhandled.Case(
                nameof(LevelSpawnHandler),
                mode,
                Enumerable.Empty<IEnumerable<BoardPos>>(),
                operation: nameof(Spawn)
            ),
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

    /// <summary>
    /// Marks the cells that a group may be placed on, for whoever lays out a level: a cross on every cell of the chunk,
    /// coloured by whether it is a candidate, with the group's label on the candidates and at the chunk's first cell.
    /// </summary>
    public void DebugShowValidPos(IBoardChunk chunk, IEnumerable<BoardPos> cells, int debugIndex, string label)
    {
        var rise = new Vector3(0, DebugRisePerIndex * debugIndex, 0);
        var candidates = cells.ToHashSet();
        // The labels go to whatever tool keeps them; without one only the crosses are drawn.
        Resolve.TryFind<IGizmoHost>(out var labels);
        labels?.DrawStr(chunk.ToWs(new(chunk.LaneMin, chunk.RowMin)) + rise, label, Color.Yellow, DebugDrawTime);
        foreach (var pos in chunk.GetAllPos())
        {
            var at = chunk.ToWs(pos) + rise;
            var isCandidate = candidates.Contains(pos);
            DebugMore.DrawX(at, isCandidate ? Palette.HappyGreen : Palette.ScaryRed, DebugDrawTime, 0.5f);
            if (isCandidate)
                labels?.DrawStr(at, label, Color.Green, DebugDrawTime);
        }
    }

    /// <summary>Rings the cell that a pawn of a group was placed on.</summary>
    public void DebugShowChosenPos(IBoardChunk chunk, BoardPos pos, int debugIndex) =>
        DebugMore.DrawCircle(
            chunk.ToWs(pos) + new Vector3(0, DebugRisePerIndex * debugIndex, 0),
            0.5f,
            6,
            Color.Yellow,
            DebugDrawTime
        );
}
