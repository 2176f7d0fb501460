namespace Vexar.Core.Encounter;

/// <summary>Something in a level that can be pressed. The selector is the local player's pawn.</summary>
public interface IEncounterSelectable
{
    SubEvent OnSelectableGoDisabled { get; }

    void HandleSelectStart(Option<IPawnChassis> selector);
    void HandleSelectTick(Option<IPawnChassis> selector);
    void HandleSelectEnd(Option<IPawnChassis> selector);
}
