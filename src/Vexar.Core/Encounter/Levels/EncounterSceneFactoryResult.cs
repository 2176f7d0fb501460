namespace Vexar.Core.Encounter;

/// <summary>A level that is loaded and peopled, and waits to be started.</summary>
public readonly record struct EncounterSceneFactoryResult(LevelAnatomy? LevelFab, Scene Scene)
{
    public void StartLevel()
    {
        if (!LevelFab.Exists())
            Log.Error($"{nameof(EncounterSceneFactoryResult)}::StartLevel failed, LevelFab is null");
        else if (LevelFab.Graph.IsMissing())
            Log.Error($"{nameof(EncounterSceneFactoryResult)}::StartLevel failed, Graph is null");
        else
            LevelFab.Graph.HandleEncounterStart();
    }
}
