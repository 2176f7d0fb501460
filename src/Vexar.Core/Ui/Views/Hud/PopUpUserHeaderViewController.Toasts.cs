namespace Vexar.Core.Ui;

public sealed partial class PopUpUserHeaderViewController
{
    // A toast at the foot gives way this soon to the ones that wait behind it, so that a claim's last word is not read
    // half a minute late.
    internal const float FootTurnWhileOthersWait = 2.5f;

    // Over a screen the foot beside its buttons has room for one toast; the others wait their turn there rather than
    // stack up over the lowest rows of the screen's list.
    private readonly Queue<VexarTextNotification> _waitingAtFoot = [];
    private int _timedAtFoot;
    private Option<(AssetPoolResult<VexarNotificationTextWidget> Loan, Action Gone)> _timedFootToast;

    // The toasts shown under the bar, in the order they came, each with what puts it away.
    private readonly List<(VexarTextNotification Text, Action Gone)> _underTheBar = [];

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
        var (mId, gone) = (MId, false);
        void Gone()
        {
            if (gone)
                return;
            gone = true;
            loan.Dispose();
            _underTheBar.RemoveAll(shown => shown.Text == text);
            if (timed && mId == MId)
                OnFootToastGone();
        }
        if (timed)
        {
            _timedAtFoot++;
            _timedFootToast = (loan, (Action)Gone).Some();
        }
        if (!atFoot)
            _underTheBar.Add((text, Gone));
        loan.RegisterValidChange(widget => widget.Set(new(text, null, Expired)));

        // An expired toast shrinks away first, and goes back to its pool once it has.
        void Expired()
        {
            if (gone)
                return;
            if (loan.Fab.HasValOut(out var shown))
                shown.End(Gone);
            else
                Gone();
        }
    }

    private void OnFootToastGone()
    {
        _timedAtFoot--;
        _timedFootToast = default;
        if (_timedAtFoot == 0 && _waitingAtFoot.TryDequeue(out var next))
            ShowToast(next, M.ToastsAtFoot.Now);
    }

    // Called every frame: the toast at the foot leaves early once it has been read and others are waiting.
    private void HurryTheFootToast()
    {
        if (
            _waitingAtFoot.Count > 0
            && _timedFootToast.HasValOut(out var shown)
            && shown.Loan.Fab.ValOr(null) is { IsFinishedFocus: true, ElapsedTime: >= FootTurnWhileOthersWait }
        )
            shown.Gone();
    }

    // Back on the map the toasts go under the bar again, where there is room for all of them at once. A screen that
    // opens stands its title and tabs under the bar: the toasts still shown there go on at the foot instead, in their
    // order, rather than lie over the tabs.
    private void ShowWaitingToasts(bool atFoot)
    {
        if (atFoot)
        {
            var moving = _underTheBar.ToArray();
            foreach (var (text, gone) in moving)
            {
                gone();
                OnNewNotification(text);
            }
            return;
        }
        while (_waitingAtFoot.TryDequeue(out var text))
            ShowToast(text, atFoot: false);
    }

    private void ForgetWaitingToasts()
    {
        _underTheBar.Clear();
        _waitingAtFoot.Clear();
        _timedAtFoot = 0;
        _timedFootToast = default;
    }
}
