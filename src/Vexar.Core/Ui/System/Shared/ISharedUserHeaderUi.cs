namespace Vexar.Core.Ui;

/// <summary>The one user header across the top of the screen, and which of its parts show.</summary>
[ResolvableAsStatic]
public interface ISharedUserHeaderUi : ISharedUi<PopUpUserHeaderViewController.Model>
{
    /// <summary>Changes the open header. Without one it does nothing, and the next opening starts afresh.</summary>
    void SetStyle(UserHeaderStyle style, AnimProtocol animP);
}
