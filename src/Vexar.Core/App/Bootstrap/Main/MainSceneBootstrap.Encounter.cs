namespace Vexar.Core.App;

public sealed partial class MainSceneBootstrap
{
    private EncounterSwitch? _encounterSwitch;

    /// <summary>What the last encounter left for the map to do, until the map takes it up.</summary>
    public Option<EncounterReturn> LastEncounterReturn { get; private set; }

    /// <summary>Leaves for a battle. However it ends, the player comes back to the main scene.</summary>
    public void DoEncounter(IPlayableSession<EncounterPlayableModel> session, MapInteractionContext context)
    {
        Log.Info($"{Owner}::DoEncounter {session}");

        // A battle started from elsewhere than a pin still takes the map down first.
        if (_mapFlow.IsOpen)
        {
            _framerate.IsInMap = false;
            _mapFlow.End(() => DoEncounter(session, context));
            return;
        }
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
}
