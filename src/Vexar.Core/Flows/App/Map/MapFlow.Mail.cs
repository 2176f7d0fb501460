namespace Vexar.Core.Flows;

public partial class MapFlow
{
    // Lives as long as the flow: the 3 s interval is not restarted when the map opens again.
    private MapMail _mail = null!;

    /// <summary>The mail of the idle map, and what it leads to.</summary>
    internal MapMail Mail => _mail;

    /// <inheritdoc cref="MapMail.Update_CheckForMail"/>
    public void Update_CheckForMail(ICharacter localCharacter, out bool didFindMail) =>
        _mail.Update_CheckForMail(localCharacter, out didFindMail);

    /// <inheritdoc cref="MapMail.HandlePendingMail"/>
    public void HandlePendingMail(MailSchema mail) => _mail.HandlePendingMail(mail);

    /// <inheritdoc cref="MapMail.GetMailInteractContext"/>
    public MapInteractionContext GetMailInteractContext(MailSchema mail) => _mail.GetMailInteractContext(mail);

    /// <inheritdoc cref="MapMail.HandleReturnFromVexarEvent"/>
    public void HandleReturnFromVexarEvent(MailSchema mail, PlayableConclusion conclusion) =>
        _mail.HandleReturnFromVexarEvent(mail, conclusion);

    private MapMail NewMail() =>
        new(_hub, _view, (next, context) => HandlePlayableSession(next, GetMinimalLoadUiT(), context));
}
