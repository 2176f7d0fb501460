/*
 * Checks that stocking a view ahead of time makes one hidden instance, which the next opening of
 * that template then uses.
 */
namespace Vexar.Core.Tests;

public sealed class ViewStockTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ViewStockTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AStockedViewWaitsHiddenAndIsTheOneThatOpens()
    {
        var view = _stage.Views.PopUpCheckList;
        _stage.Ui.Stock(view);
        // Stocking again while a copy is waiting must not add another.
        _stage.Ui.Stock(view);
        var stocked = Assert.Single(Scenes.FindAll<PopUpCheckListViewController>(includeInactive: true));
        Assert.False(stocked.SceneObject.IsActiveInHierarchy);

        _stage.Ui.Do(
            view,
            new PopUpCheckListViewController.Model("Layers", [], (_, _) => { }, _ => { }, UiGoBack.None),
            UiSortLayer.PopUp
        );
        _host.StepFor(0.5f);

        // Inactive instances are counted too, so a second copy made by the opening would fail here
        // even if hidden.
        Assert.Same(stocked, Assert.Single(Scenes.FindAll<PopUpCheckListViewController>(includeInactive: true)));
        Assert.True(stocked.SceneObject.IsActiveInHierarchy);
        Assert.Empty(_host.Errors);
    }
}
