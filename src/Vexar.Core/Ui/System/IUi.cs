namespace Vexar.Core.Ui;

/// <summary>Puts screens and pop-ups on the display. A view is given as its template; the token closes it again.</summary>
[ResolvableAsStatic]
public interface IUi
{
    UiToken Do<TModel, TUi>(TUi view, TModel model)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    UiToken Do<TModel, TUi>(TUi view, TModel model, UiSortLayer layer)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    UiToken Do<TModel, TUi>(TUi view, TModel model, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    /// <summary>Opens a view with its model. Without a transition it is shown at once.</summary>
    UiToken Do<TModel, TUi>(TUi view, TModel m, UiSortLayer layer, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> createModel)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> createModel, UiSortLayer layer)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> createModel, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;

    /// <summary>Opens a view whose model needs the view's own token. Without a transition it is shown at once.</summary>
    UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> getM, UiSortLayer layer, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>;
}
