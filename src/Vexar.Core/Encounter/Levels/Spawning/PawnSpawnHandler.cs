namespace Vexar.Core.Encounter;

/// <summary>Spawns the pawns that the server chose for an encounter, and has their deaths watched for rewards.</summary>
public sealed class PawnSpawnHandler : SpawnHandler
{
    public void Spawn(
        PawnSpawn spawn,
        LevelGraph graph,
        LevelAnatomy anatomy,
        LevelContext context,
        IFailableRequest request
    )
    {
        if (!TryResolve(spawn.Definition.As<PawnDefinition>(), request, out var definition))
            return;

        var local = new PawnLocalConfig
        {
            Label = spawn.Local.Label,
            BsPos = spawn.Local.BsPos,
            IgnoreNoPawnConstraint = spawn.Local.IgnoreNoPawnConstraint,
            Team = spawn.Local.Team,
            HoldsTurf = spawn.Local.HoldsTurf,
            AdditionalRules = spawn.Local.AdditionalRules,
        };
        var config = graph.BaddyPawnConfig.GetPawnFactoryConfig(definition, anatomy, context);
        Create(definition, anatomy.BoardSpace.DefaultChunkId, local, config, OnCreated, request.Respond);

        void OnCreated(PawnChassis pawn)
        {
            if (spawn.HasOutcome)
                graph.OutcomeHandler.Watch(spawn.GetOutcomes(), pawn);
            else if (!context.PlayableSession.Playable.IsLocalPlayable)
                Log.Error(
                    $"{nameof(PawnSpawnHandler)}::Spawn @ {definition.KestrumName} in a non-local playable has invalid outcome id"
                );
            request.Respond();
        }
    }
}
