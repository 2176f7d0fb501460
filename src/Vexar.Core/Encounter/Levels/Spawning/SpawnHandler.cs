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

    /// <summary>Finds a definition, or else fails the request.</summary>
    protected bool TryResolve(
        Id<PawnDefinition> id,
        IFailableRequest request,
        [NotNullWhen(true)] out PawnDefinition? definition
    )
    {
        if (_contentRepo.TryGetOut(id, out definition))
            return true;

        Log.Error($"{Log.At(GetType().Name)} failed to resolve pawndef @ '{id}'");
        request.Respond(new ContentNotFoundException(id));
        return false;
    }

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
