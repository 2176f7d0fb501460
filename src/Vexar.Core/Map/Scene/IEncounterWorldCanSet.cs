namespace Vexar.Core.Map;

/// <summary>The battle's world as those who fill and drive it see it.</summary>
[ResolvableAsStatic]
public interface IEncounterWorldCanSet : IEncounterWorld
{
    void Set(Scene sceneInstance, LevelAnatomy levelFab, Option<IPawnChassis> localPlayerPawn);
    void SetLocalPlayerPawn(Option<IPawnChassis> localPawnChassis);
    void SetTeamVictory(EncounterTeam team);
    void MarkAsExiting();
}
