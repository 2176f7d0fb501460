namespace Vexar.Core.Ui;

public sealed partial class PopUpUserHeaderViewController
{
    // Over a screen the foot beside its buttons has room for one toast; the others wait their turn there rather than
    // stack up over the lowest rows of the screen's list.
    private readonly Queue<VexarTextNotification> _waitingAtFoot = [];
    private int _timedAtFoot;

    private void OnNewNotification(IVexarNotification notification)
    {
        if (notification is not VexarTextNotification text)
            return;
        if (M.ToastsAtFoot.Now && _timedAtFoot > 0)
            _waitingAtFoot.Enqueue(text);
        else
            ShowToast(text, M.ToastsAtFoot.Now);
    }

    private void ShowToast(VexarTextNotification text, bool atFoot)
    {
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.VexarNotificationText.Id,
            atFoot ? _footNotificationsLayout : _notificationsLayout
        );
        NotificationPoolIds.Add(loan.Ref);
        // One that stays until it is pressed holds up no others.
        var timed = atFoot && text.LifeTime.HasVal;
        if (timed)
            _timedAtFoot++;
        var mId = MId;
        loan.RegisterValidChange(widget =>
            widget.Set(
                new(
                    text,
                    null,
                    () =>
                    {
                        loan.Dispose();
                        if (timed && mId == MId)
                            OnFootToastGone();
                    }
                )
            )
        );
    }

    private void OnFootToastGone()
    {
        _timedAtFoot--;
        if (_timedAtFoot == 0 && _waitingAtFoot.TryDequeue(out var next))
            ShowToast(next, M.ToastsAtFoot.Now);
    }

    // Back on the map the toasts go under the bar again, where there is room for all of them at once.
    private void ShowWaitingToasts(bool atFoot)
    {
        if (atFoot)
            return;
        while (_waitingAtFoot.TryDequeue(out var text))
            ShowToast(text, atFoot: false);
    }

    private void ForgetWaitingToasts()
    {
        _waitingAtFoot.Clear();
        _timedAtFoot = 0;
    }
}
