/*
 * Resolves a spawn's pawn definition, builds its local and factory configs, and hands both to the
 * shared Create, which reports back through two callbacks. The request is answered by TryResolve
 * when the definition is missing, by OnCreated on success, or by OnFailed with the exception.
 * Outcomes go to the watcher before the success response.
 */
namespace Vexar.Core.Encounter;

/// <summary>Spawns the pawns that the server chose for an encounter, and has their deaths watched for rewards.</summary>
public sealed class PawnSpawnHandler : SpawnHandler
{
    public override bool ShowLog => true;

    public void Spawn(
        PawnSpawn spawn,
        LevelGraph graph,
        LevelAnatomy anatomy,
        LevelContext context,
        IFailableRequest request
    )
    {
        Log.Info(string.Format("{0}::{1} START '{2}'", nameof(PawnSpawnHandler), nameof(Spawn), spawn));
        // TryResolve has already logged and failed the request, so responding here would answer it
        // twice.
        if (!TryResolve(spawn.Definition.As<PawnDefinition>(), request, out var definition))
            return;
        var startUtc = WallClock.UtcNow;

        // Only the settings listed here reach the factory; another one on spawn.Local needs its
        // own line.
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
        Create(definition, anatomy.BoardSpace.DefaultChunkId, local, config, OnCreated, OnFailed);

        void OnCreated(PawnChassis pawn)
        {
            if (ShowTimeLog)
                LogTook(definition.KestrumName, startUtc);
            // A missing outcome doesn't fail the spawn: the pawn stands unwatched, and only a
            // non-local playable logs an error.
            if (spawn.HasOutcome)
                graph.OutcomeHandler.Watch(spawn.GetOutcomes(), pawn);
            else if (!context.PlayableSession.Playable.IsLocalPlayable)
                Log.Error(
                    $"{nameof(PawnSpawnHandler)}::Spawn @ {definition.KestrumName} in a non-local playable has invalid outcome id"
                );
            Log.Info($"{nameof(PawnSpawnHandler)}::Spawn chassis " + pawn.DebugName);
            request.Respond();
        }

        void OnFailed(VexarException f)
        {
            Log.Info($"{nameof(PawnSpawnHandler)}::Spawn " + string.Format("{0} {1}", nameof(f), f));
            request.Respond(f);
        }
    }
}
