namespace Vexar.Core.Ui;

/// <summary>Puts screens and pop-ups on the display. A view is given as its template; the token closes it again.</summary>
[ResolvableAsStatic]
public interface IUi
{
    /// <summary>Opens a view whose model needs the view's own token. Without a transition it is shown at once.</summary>
    UiToken Do<TModel>(
        ViewController<TModel> view,
        Func<IUiToken, TModel> getM,
        UiSortLayer layer = UiSortLayer.Main,
        Transition? t = null
    )
        where TModel : struct, IFlowModel;

    UiToken Do<TModel>(ViewController<TModel> view, Func<IUiToken, TModel> createModel, Transition? t)
        where TModel : struct, IFlowModel => Do(view, createModel, UiSortLayer.Main, t);

    UiToken Do<TModel>(
        ViewController<TModel> view,
        TModel m,
        UiSortLayer layer = UiSortLayer.Main,
        Transition? t = null
    )
        where TModel : struct, IFlowModel => Do(view, _ => m, layer, t);

    UiToken Do<TModel>(ViewController<TModel> view, TModel model, Transition? t)
        where TModel : struct, IFlowModel => Do(view, model, UiSortLayer.Main, t);
}
