/*
 * Gets the player's definition from the level graph's resolver, picks a local config, and answers
 * the request with the finished chassis or the factory's failure.
 */
namespace Vexar.Core.Encounter;

/// <summary>Spawns the player's pawn where the encounter wants it.</summary>
public sealed class PlayerSpawnHandler : SpawnHandler
{
    public void Spawn(
        ICharacter character,
        LevelGraph graph,
        LevelAnatomy anatomy,
        LevelContext context,
        IFailableRequest<IPawnChassis> request
    )
    {
        var startUtc = WallClock.UtcNow;
        var definition = graph.PlayerPawnDefResolver.GetPlayerPawnDef(character, anatomy, context);
        // A playable's own config replaces this default whole, with no merging of fields. Without
        // one, the pawn stands on the player's team at lane 0, row -3.
        var local =
            context.PlayableSession.PlayableT.PlayerConfig
            ?? new()
            {
                Label = AppConsts.PlayerPawnLocalLabel,
                Team = EncounterTeam.Player,
                BsPos = new(Lane: 0, Row: -3),
            };
        var config = graph.PlayerPawnConfig.GetPawnFactoryConfig(definition, anatomy, context);
        Create(definition, anatomy.BoardSpace.DefaultChunkId, local, config, OnCreated, request.Respond);

        void OnCreated(PawnChassis pawn)
        {
            if (ShowTimeLog)
                LogTook(character.Stats.Name, startUtc);
            request.Respond(pawn);
        }
    }
}
