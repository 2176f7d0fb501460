namespace Vexar.Core.App;

public partial class MainSceneBootstrap
{
    private EncounterSwitch? _encounterSwitch;

    // What the last encounter left for the map to do; the workbench's battle runs wait on it.
    internal Option<EncounterReturn> LastEncounterReturn { get; private set; }

    /// <summary>Leaves for a battle, once the map is down. However it ends, the player comes back to the main scene.</summary>
    public void DoEncounter(IPlayableSession<EncounterPlayableModel> session, MapInteractionContext context)
    {
        LastEncounterReturn = default;
        _encounterSwitch ??= new();
        _encounterSwitch.DoEncounter(
            session,
            context,
            back =>
            {
                LastEncounterReturn = back.Some();
                ReturnToMapFromEncounter(back);
            }
        );
    }

    /// <summary>Pushes the records and then the quests. Nothing waits for either.</summary>
    public void SyncCharacterBetweenStates(ICharacter character) =>
        (_encounterSwitch ??= new()).SyncCharacterBetweenStates(character);

    /// <summary>What the map plays at the fight's pin when it opens again, and how the player's figure takes the result.</summary>
    public static (
        Option<MapFlow.PendingPinInteraction> PinInteraction,
        Option<EmoteAnimationType> PlayerEmote
    ) GetPinInteractionAndTriggerFromEncounterConclusion(
        EncounterPlayableModel encounter,
        MapInteractionContext context,
        EncounterConclusion conclusion
    ) => EncounterSwitch.GetPinInteractionAndTriggerFromEncounterConclusion(encounter, context, conclusion);
}
