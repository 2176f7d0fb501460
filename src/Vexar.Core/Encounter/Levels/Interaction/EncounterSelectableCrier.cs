/*
 * Relays the selection calls it receives as events carrying the same selector, keeping no state
 * between them, so listeners must track for themselves whether a selection is running.
 */
namespace Vexar.Core.Encounter;

/// <summary>Announces the steps of being picked by the player's finger.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class EncounterSelectableCrier : Component, IEncounterSelectable
{
    public SubEvent<Option<IPawnChassis>> OnSelectStart { get; } = new();
    public SubEvent<Option<IPawnChassis>> OnSelectTick { get; } = new();
    public SubEvent<Option<IPawnChassis>> OnSelectEnd { get; } = new();
    public SubEvent OnSelectableGoDisabled { get; } = new();

    public void HandleSelectStart(Option<IPawnChassis> selector) => OnSelectStart.Invoke(selector);

    public void HandleSelectTick(Option<IPawnChassis> selector) => OnSelectTick.Invoke(selector);

    public void HandleSelectEnd(Option<IPawnChassis> selector) => OnSelectEnd.Invoke(selector);

    /// <summary>
    /// Disabling raises no OnSelectEnd, so a listener in mid-selection must treat this event as its
    /// end too.
    /// </summary>
    protected override void OnDisable() => OnSelectableGoDisabled.Invoke();
}
