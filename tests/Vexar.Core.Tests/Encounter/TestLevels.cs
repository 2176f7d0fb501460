namespace Vexar.Core.Tests;

/// <summary>The default level as a test plays it: every control of its interface on, and no adverts.</summary>
internal static class TestLevels
{
    public static LevelContext Context(ICharacter character, IPlayableSession<EncounterPlayableModel> session) =>
        new(
            character,
            session,
            new(character, "seed"),
            LevelDefinition.Default,
            LevelSceneStr: "",
            EnableClockControl: true,
            CanUseConsumables: true,
            EnableCameraControl: true,
            ShowExitBodyText: true,
            EnableAdsForDoubleRewards: false,
            EnableAdsForResurrect: false
        );
}
