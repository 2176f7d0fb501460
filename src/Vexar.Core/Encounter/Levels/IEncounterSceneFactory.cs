namespace Vexar.Core.Encounter;

/// <summary>Turns a chosen level into a running encounter, and back again.</summary>
[ResolvableAsStatic]
public interface IEncounterSceneFactory
{
    /// <summary>
    /// Loads the level and spawns its pawns behind the loading screen. The caller starts it through the answer, and hears
    /// of its conclusion once it has been unloaded.
    /// </summary>
    void LoadEncounterScene(
        OId<PlayableSessionModel> playableSessionId,
        LoadingUiStyle loadingStyle,
        LevelContext levelContext,
        Action<EncounterConclusion> onEncounterConclude,
        IFailableRequest<EncounterSceneFactoryResult> loadRequest
    );
}
