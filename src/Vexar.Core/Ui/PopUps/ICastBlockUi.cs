namespace Vexar.Core.Ui;

/// <summary>Swallows every press meant for what lies below, until the token is cancelled. Views opened later stay usable.</summary>
[ResolvableAsStatic]
public interface ICastBlockUi
{
    CancelToken Do(UiSortLayer layer);
}
