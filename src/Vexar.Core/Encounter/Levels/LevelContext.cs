namespace Vexar.Core.Encounter;

/// <summary>What a level is run with: who plays, which encounter, and what its interface offers.</summary>
public readonly record struct LevelContext(
    ICharacter LocalPlayerCharacter,
    IPlayableSession<EncounterPlayableModel> PlayableSession,
    MapInteractionContext InteractContext,
    LevelDefinition LevelDef,
    string LevelSceneStr,
    bool EnableClockControl,
    bool CanUseConsumables,
    bool EnableCameraControl,
    bool ShowExitBodyText,
    bool EnableAdsForDoubleRewards,
    bool EnableAdsForResurrect
);
