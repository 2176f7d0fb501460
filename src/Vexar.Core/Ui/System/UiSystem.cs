/*
 * Turns a view template and a model into a shown view and hands back the token of that opening.
 * The Do overloads only fill in defaults, the Main layer and no transition, and all end in Open,
 * which takes a canvas, draws an instance through GetFab, builds the model, fits the view to the
 * screen, sets the model and shows it. Pools are made by PoolOf on first use and kept by template
 * name. SystemInit has to run before the first Do, because it fills the services that Open relies
 * on.
 */
namespace Vexar.Core.Ui;

/// <summary>Opens each view as a pooled instance on a canvas of its own.</summary>
public class UiSystem : IUi, ISystemHasInit
{
    [ResolveStatic]
    private readonly ISortedUiCanvasses _sortedUiCanvasses = null!;

    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    [ResolveStatic]
    private readonly IUiMount _uiMount = null!;

    private readonly Dictionary<string, ViewPool> _pools = [];

    public virtual UiToken Do<TModel, TUi>(TUi view, TModel model)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Do(view, model, UiSortLayer.Main, null);

    public virtual UiToken Do<TModel, TUi>(TUi view, TModel model, UiSortLayer layer)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Do(view, model, layer, null);

    public virtual UiToken Do<TModel, TUi>(TUi view, TModel model, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Do(view, model, UiSortLayer.Main, t);

    /// <summary>
    /// Wraps the ready model in a function that ignores the token, so that both kinds of overload
    /// share Open.
    /// </summary>
    public virtual UiToken Do<TModel, TUi>(TUi view, TModel m, UiSortLayer layer, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Open<TModel, TUi>(view, _ => m, layer, t);

    public virtual UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> createModel)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Do(view, createModel, UiSortLayer.Main, null);

    public virtual UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> createModel, UiSortLayer layer)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Do(view, createModel, layer, null);

    public virtual UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> createModel, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Do(view, createModel, UiSortLayer.Main, t);

    public virtual UiToken Do<TModel, TUi>(TUi view, Func<IUiToken, TModel> getM, UiSortLayer layer, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel> => Open<TModel, TUi>(view, getM, layer, t);

    public virtual void SystemInit() => Resolve.Auto(this);

    private UiToken Open<TModel, TUi>(TUi view, Func<IUiToken, TModel> getM, UiSortLayer layer, Transition? t)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>
    {
        // A missing template fails here, before a canvas is taken or a pool is made.
        ArgumentNullException.ThrowIfNull(view);
        // A destroyed engine object can still be a non-null reference, so the null check above
        // does not cover it.
        ObjectDisposedException.ThrowIf(view.IsDestroyed, view);
        var canvas = _sortedUiCanvasses.Get(view.Name, layer);
        var instance = GetFab<TModel, TUi>(view, canvas).Val;
        // GetFab has just made sure that the pool exists, so the lookup finds it. The token
        // carries a fresh id for this opening and has to come before getM, which may build it into
        // the model.
        var token = _pools[view.Name].InitializeFor(instance, canvas);
        var model = getM(token);

        // Comes after InitializeFor, whose PanelZero would otherwise undo the fit. A BoundToScreen
        // view matches neither branch and keeps the zeroed panel.
        if (instance.ViewScalingProtocol == ViewScalingProtocol.BoundToSafeArea)
            _uiSpace.ConformToSafeScreenArea((UiTransform)instance.Transform, _uiSpace.CanvasRect);
        else if (instance.ViewScalingProtocol != ViewScalingProtocol.BoundToScreen)
            Unhandled.Report(nameof(UiSystem), instance.ViewScalingProtocol, operation: "Do");

        // The model is set before the view is shown, so the start hooks and the intro callback
        // find it in place.
        instance.Set(model);
        if (t is null)
            instance.Transitor.ShowWithoutTransition();
        else
            instance.Transitor.Show(t);
        return token;
    }

    /// <summary>
    /// An instance of the view's template from its pool, on the canvas, with its transitor not shown yet. Pools go by
    /// the template's name alone, so a template of another view type under a name already taken fails the cast.
    /// </summary>
    private Option<TUi> GetFab<TModel, TUi>(TUi? view, PooledCanvasBehaviour canvas)
        where TModel : struct, IFlowModel
        where TUi : ViewController<TModel>
    {
        if (!view.Exists())
        {
            Log.Error($"{nameof(UiSystem)}::GetFab called with null {typeof(TUi).Name} prefab!");
            return default;
        }
        var instance = (TUi)PoolOf(view).Get();
        instance.Transform.SetParent(canvas.Transform, false);
        // Both ways of showing refuse a view whose flag is already true, and would then leave it
        // unopened.
        instance.Transitor.SetIsShownWithoutTransition(false);
        return instance.Some();
    }

    private ViewPool PoolOf(PooledViewBehaviour view)
    {
        // A pool keeps the first template it was made with, so a later template of the same name
        // and type is served copies of the first.
        if (!_pools.TryGetValue(view.Name, out var pool))
            _pools[view.Name] = pool = new(_sortedUiCanvasses, _uiMount.InactiveViewTransform, view);
        return pool;
    }
}
