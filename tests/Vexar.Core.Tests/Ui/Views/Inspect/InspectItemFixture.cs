/*
 * Gives a test a headless host, a UI stage built on it and one ingredient, with Show opening the
 * pop-up from a hand-built model and Open finding the view that is up.
 */
namespace Vexar.Core.Tests;

// A staged item pop-up with one ingredient, and the ways its tests open and read it.
public abstract class InspectItemFixture : IDisposable
{
    protected readonly HeadlessHost _host = new();
    protected readonly UiStage _stage;
    protected readonly Ingredient _item;

    protected InspectItemFixture()
    {
        _stage = new(_host);
        _item = TestItems.Add(_stage).A;
    }

    public void Dispose() => _host.Dispose();

    protected (PopUpInspectItemViewController View, UiToken Token) Show(
        InspectItemContext context,
        InspectQuantitySettings quantity = default,
        UiGoBack? goBack = null,
        bool canDismiss = true,
        InspectItemStyle? style = null
    )
    {
        var token = _stage.Ui.Do(
            _stage.Views.Of<PopUpInspectItemViewController>(),
            new PopUpInspectItemViewController.Model(
                context,
                quantity,
                style ?? InspectItemStyle.Default,
                canDismiss,
                [],
                [],
                goBack ?? new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond())
            ),
            UiSortLayer.PopUp
        );
        _host.Step();
        return (Open(), token);
    }

    /// <summary>
    /// Single throws when no view matches and also when two do, so exactly one may hold an id here;
    /// a test that shows another pop-up must first end the earlier one and step the host.
    /// </summary>
    protected static PopUpInspectItemViewController Open() =>
        Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal);
}
