namespace Vexar.Core.Ui;

/// <summary>The one user header across the top of the screen, and which of its parts show.</summary>
[ResolvableAsStatic]
public interface ISharedUserHeaderUi : ISharedUi<PopUpUserHeaderViewController.Model>
{
    /// <summary>Changes the open header. Without one it does nothing, and the next opening starts afresh.</summary>
    void SetStyle(UserHeaderStyle style, AnimProtocol animP);

    /// <summary>
    /// What the header's buttons for more gold and gems do, from its next opening on; without it they are not shown.
    /// </summary>
    void SetOnPurchaseMoreCurrency(Action<Request>? onPurchaseMoreCurrency);
}
