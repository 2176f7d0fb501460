namespace Vexar.Core.Flows;

public partial class MapFlow
{
    private MapPlayables _playables = null!;

    /// <summary>What pins and mail lead to, played on the map or handed on as a battle.</summary>
    internal MapPlayables Playables => _playables;

    /// <inheritdoc cref="MapPlayables.PullPlayableForPinThenHandle"/>
    public void PullPlayableForPinThenHandle(
        PinModel pinModel,
        MapInteractionContext context,
        FailableRequest pullRequest
    ) => _playables.PullPlayableForPinThenHandle(pinModel, context, pullRequest);

    /// <inheritdoc cref="MapPlayables.HandlePlayableSession"/>
    public void HandlePlayableSession(
        IPlayableSession playableSessionModel,
        UiToken loadT,
        MapInteractionContext context
    ) => _playables.HandlePlayableSession(playableSessionModel, loadT, context);

    /// <inheritdoc cref="MapPlayables.HandlePlayable_Encounter"/>
    public void HandlePlayable_Encounter(
        IPlayableSession<EncounterPlayableModel> encounterPlayableSession,
        UiToken loadT,
        MapInteractionContext context
    ) => _playables.HandlePlayable_Encounter(encounterPlayableSession, loadT, context);

    /// <inheritdoc cref="MapPlayables.HandlePlayable_Mapspace"/>
    public void HandlePlayable_Mapspace(IPlayableSession session, UiToken loadT, MapInteractionContext context) =>
        _playables.HandlePlayable_Mapspace(session, loadT, context);

    /// <inheritdoc cref="MapPlayables.HandleReturnFromPlayable"/>
    public void HandleReturnFromPlayable(MapInteractionContext context, bool destroyPin) =>
        _playables.HandleReturnFromPlayable(context, destroyPin);

    /// <inheritdoc cref="MapPlayables.HandleReturnFromPlayable_OnSyncFinished"/>
    public void HandleReturnFromPlayable_OnSyncFinished() => _playables.HandleReturnFromPlayable_OnSyncFinished();

    /// <inheritdoc cref="MapPlayables.GetMinimalLoadUiT"/>
    public UiToken GetMinimalLoadUiT() => _playables.GetMinimalLoadUiT();

    // A playable chain ends here with nothing to follow. Clearing a selected pin brings the hub back by itself; a
    // chain with no pin selected, as one that a mail led to, would leave the foot of the map empty, the hub and all
    // the player's screens out of reach, and gives the hub back here. Before the map has finished loading, the reveal
    // shows the hub. The foot's bundle names the views it holds, and names none when the foot is empty.
    private void OnPlayableChainEnded()
    {
        if (NoM || !_load.HasAllLoadCompleted || LowerUi.ToString().Length > 0)
            return;
        OnBackFromPlayer();
    }

    private MapPlayables NewPlayables() =>
        new(
            _view,
            new(
                ShowHeader,
                TryAutoClaimQuest,
                (session, context) => M.OnEncounter?.Invoke(session, context),
                OnPlayableChainEnded
            )
        );
}
