namespace Vexar.Core.Encounter;

/// <summary>Builds pawns from their definitions.</summary>
[ResolvableAsStatic]
public interface IPawnFactory
{
    /// <summary>Null until the first pawn is built, and again after a reset.</summary>
    PawnRulesProcessor? RuleProcessor { get; }

    /// <summary>Answers at once with the pawn's reference. The request completes when the pawn is whole.</summary>
    PawnFactoryResult Create(
        IPawnRegistry registry,
        PawnDefinition definition,
        BoardChunkId chunkId,
        PawnLocalConfig localConfig,
        PawnFactoryConfig factoryConfig,
        IFailableRequest<PawnChassis> request
    );
    void GetAnatomy(
        AssetId<PawnAnatomyController> anatomyId,
        Transform? parent,
        IFailableRequest<PawnAnatomyFabResult> request
    );

    /// <summary>Builds the processor from the current game constants, unless there is one.</summary>
    PawnRulesProcessor InitializeRulesProcessor();
    void ResetRulesProcessor();

    /// <summary>Stops building the pawns that are not yet whole.</summary>
    void Clear();
}

/// <summary>A pawn that has been ordered and may still be loading.</summary>
public readonly record struct PawnFactoryResult(PawnInstanceRef InstanceRef, AssetPoolResult<PawnChassis> FromPool)
{
    public override string ToString() => $"ref: '{InstanceRef}', fp: '{FromPool}'";
}

/// <summary>A pooled body, and the way to give it back.</summary>
public sealed record PawnAnatomyFabResult(PawnAnatomyController Fab, Action OnDispose);
