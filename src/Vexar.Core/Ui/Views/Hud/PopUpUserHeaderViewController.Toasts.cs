namespace Vexar.Core.Ui;

public partial class PopUpUserHeaderViewController
{
    // Only text toasts are shown, in the column under the bar, in the order they came.
    private void OnNewNotification(IVexarNotification notification)
    {
        if (notification is not VexarTextNotification text)
            return;
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.VexarNotificationText.Id,
            _notificationsLayout,
            AssetPoolLogMode.LogValidAndMissingIds
        );
        NotificationPoolIds.Add(loan.Ref);
        var gone = false;
        loan.RegisterValidChange(widget => widget.Set(new(text, Option<Action>.None, ((Action)Expired).Some())));

        // An expired toast shrinks away first, and goes back to its pool once it has.
        void Expired()
        {
            if (gone)
                return;
            gone = true;
            if (loan.Fab.HasValOut(out var shown))
                shown.End(loan.Dispose);
            else
                loan.Dispose();
        }
    }
}
