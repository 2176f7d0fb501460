namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    // Set while a playable that a mail led to runs; the hub that the mail put away comes back when the chain ends.
    private bool _isMailChainRunning;

    /// <summary>After a mail: plays what it leads to, else the next mail, else gives the map back.</summary>
    public void HandleReturnFromVexarEvent(MailSchema mail, PlayableConclusion conclusion)
    {
        if (_map is not null)
            _map.UserControl.AllowPinSelection = true;
        if (conclusion.NextPlayableSession.HasValOut(out var next))
        {
            if (ShowLog)
                Log.Info($"{Owner}::HandleReturnFromVexarEvent starting next playable '{next}'");
            _isMailChainRunning = true;
            HandlePlayableSession(next, GetMinimalLoadUiT(), GetMailInteractContext(mail));
            return;
        }
        if (
            _userPresence.LocalCharacterO.HasValOut(out var character)
            && character.Mailbox.TryGetPendingEvent().HasValOut(out var pending)
        )
        {
            if (ShowLog)
                Log.Info($"{Owner}::HandleReturnFromVexarEvent starting new '{pending.KestrumName}'");
            HandlePendingMail(pending);
            return;
        }
        if (ShowLog)
            Log.Info($"{Owner}::HandleReturnFromVexarEvent all events are finished");
        OnBackFromPlayer();
    }

    // A playable chain ends here with nothing to follow. Clearing a selected pin brings the hub back by itself; a
    // chain that a mail started, or one carried over from a battle with no pin selected, left the foot of the map
    // empty, and gives the hub back here. Before the map has finished loading, the reveal shows the hub.
    private void OnPlayableChainEnded()
    {
        var fromMail = _isMailChainRunning;
        _isMailChainRunning = false;
        if (NoM || !_hasAllLoadCompleted || !(fromMail || LowerUi.IsEmpty))
            return;
        OnBackFromPlayer();
    }
}
