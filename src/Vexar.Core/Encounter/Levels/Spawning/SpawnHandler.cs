using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>What the three ways of putting pawns on a level's board share.</summary>
public abstract class SpawnHandler : BakedBehaviour
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>Whether the handler's trace is written; none of its lines depends on it yet.</summary>
    public virtual bool ShowLog => false;

    /// <summary>How long each spawn took is always written.</summary>
    public bool ShowTimeLog => true;

    /// <summary>Finds a definition, or else fails the request.</summary>
    protected bool TryResolve(
        Id<PawnDefinition> id,
        IFailableRequest request,
        [NotNullWhen(true)] out PawnDefinition? definition
    )
    {
        if (_contentRepo.TryGetOut(id, out definition))
            return true;

        Log.Error($"{GetType().Name}::Spawn " + string.Format("failed to resolve pawndef @ '{0}'", id));
        request.Respond(new ContentNotFoundException(id));
        return false;
    }

    /// <summary>Says how long a pawn took, from the start of its spawn until it stands.</summary>
    protected void LogTook(string name, DateTime startUtc) =>
        Log.Info(
            $"{GetType().Name}::Spawn @ '"
                + name
                + "' "
                + string.Format("took {0} seconds", (WallClock.UtcNow - startUtc).TotalSeconds)
        );

    protected void Create(
        PawnDefinition definition,
        BoardChunkId chunk,
        PawnLocalConfig local,
        PawnFactoryConfig config,
        Action<PawnChassis> onCreated,
        Action<VexarException> onFailure
    ) =>
        _pawnFactory.Create(
            _encounterWorld.Pawns,
            definition,
            chunk,
            local,
            config,
            new FailableRequest<PawnChassis>(onCreated, onFailure)
        );
}
