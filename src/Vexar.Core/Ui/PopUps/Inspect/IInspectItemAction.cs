namespace Vexar.Core.Ui;

/// <summary>An action of the inspect pop-up: it decides from the inspection whether it applies, and makes its own button.</summary>
public interface IInspectItemAction
{
    int Id { get; set; }
    bool IsValid(InspectItemContext context);
    AssetPoolResult<IInspectItemActionWidget> CreateWidget(InspectItemContext context, IPools pools, Transform parent);
}

/// <summary>The button of an inspect action. It is busy from its press until its handler answers.</summary>
public interface IInspectItemActionWidget
{
    SubEvent<bool> OnIsBusyChanged { get; }
    SubEvent<InspectItemActionResult> OnSelectionResult { get; }
    void SetInteractable(bool isInteractable, AnimProtocol p);
}

/// <summary>An action whose button is a widget of type <typeparamref name="T"/>, set with a model built for each opening.</summary>
public class InspectItemAction<T, TModel>(
    string displayIdentifier,
    AppMono<T> actionWidgetPrefab,
    Func<InspectItemContext, bool> isValid,
    Func<InspectItemContext, TModel> getModel
) : IInspectItemAction
    where T : MControllerBehaviour<TModel>, IInspectItemActionWidget
    where TModel : struct, IFlowModel
{
    /// <summary>Given by the registry when the action is filed; an action handed to one opening keeps 0.</summary>
    public int Id = 0;

    int IInspectItemAction.Id
    {
        get => Id;
        set => Id = value;
    }

    /// <summary>A short name of the action, to tell it apart when debugging.</summary>
    public readonly string DisplayIdentifier = displayIdentifier;

    public readonly AppMono<T> ActionWidgetPrefab = actionWidgetPrefab;

    private readonly Func<InspectItemContext, bool> _isValid = isValid;
    private readonly Func<InspectItemContext, TModel> _getModel = getModel;

    public bool IsValid(InspectItemContext context) => _isValid(context);

    public TModel GetModel(InspectItemContext context) => _getModel(context);

    public AssetPoolResult<IInspectItemActionWidget> CreateWidget(
        InspectItemContext context,
        IPools pools,
        Transform parent
    ) => pools.GetForUi(ActionWidgetPrefab.Id, parent, _getModel(context), null).Cast<IInspectItemActionWidget>();
}

/// <summary>The one way the game builds inspect actions.</summary>
public static class InspectItemUtil
{
    public static IInspectItemAction CreateActionRequest<T, TModel>(
        string displayIdentifier,
        AppMono<T> appMono,
        Func<InspectItemContext, bool> isValid,
        Func<InspectItemContext, TModel> getModel
    )
        where T : MControllerBehaviour<TModel>, IInspectItemActionWidget
        where TModel : struct, IFlowModel =>
        new InspectItemAction<T, TModel>(displayIdentifier, appMono, isValid, getModel);
}
