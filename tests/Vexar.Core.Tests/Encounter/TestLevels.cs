namespace Vexar.Core.Tests;

/// <summary>The default level as a test plays it: every control of its interface on, and no adverts.</summary>
internal static class TestLevels
{
    public static LevelContext Context(ICharacter character, IPlayableSession<EncounterPlayableModel> session) =>
        new(
            character,
            session,
            Interactions.Seeded(character),
            LevelDefinition.Default,
            LevelSceneStr: "",
            EnableClockControl: true,
            CanUseConsumables: true,
            EnableCameraControl: true,
            ShowExitBodyText: true,
            EnableAdsForDoubleRewards: false,
            EnableAdsForResurrect: false
        );

    /// <summary>The playable's spawns fought by a first-level character.</summary>
    public static LevelContext Context(EncounterPlayableModel playable)
    {
        var character = Stub.Of<ICharacter>(("Stats", Stub.Of<ICharacterStats>(("Level", 1), ("Name", "tester"))));
        var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(
            ("PlayableT", playable),
            ("Playable", playable),
            ("SessionId", new OId<PlayableSessionModel>("session"))
        );
        return Context(character, session);
    }

    /// <summary>
    /// A graph on the holder with the cameras' targets, the spawn handlers and the factories' settings a level gives it,
    /// and the player made by the given resolver.
    /// </summary>
    public static LevelGraph SpawningGraph<TPlayer>(Transform holder, LevelAnatomy anatomy)
        where TPlayer : BasePlayerPawnDefResolver, new()
    {
        var graph = holder.Add<LevelGraph>();
        graph._anatomy = anatomy;
        graph._camRef = holder.Add<CommonLevelCamRef>();
        graph._camRef._playerTeamBodyCamTarget = holder.Child("body");
        graph._camRef._playerTeamAimCamTarget = holder.Child("aim");
        graph._camRef._playerTurfCenterCamTarget = holder.Child<TurfCenterCamTarget>("player_turf");
        graph._camRef._baddyTurfCenterCamTarget = holder.Child<TurfCenterCamTarget>("baddy_turf");
        graph._pawnSpawnHandler = holder.Add<PawnSpawnHandler>();
        graph._levelSpawnHandler = holder.Add<LevelSpawnHandler>();
        graph._playerSpawnHandler = holder.Add<PlayerSpawnHandler>();
        graph._playerPawnDefResolver = holder.Add<TPlayer>();
        graph._playerPawnConfig = holder.Add<PlayerPawnFactoryConfigResolver>();
        graph._baddyPawnConfig = holder.Add<BaddyPawnFactoryConfigResolver>();
        return graph;
    }
}
