namespace Vexar.Core.Ui;

/// <summary>
/// A view that runs one of its choices on the frame step after the press. The space key takes the last choice, and
/// Enter the only one, unless the keys are on a choice of the view already.
/// </summary>
public abstract class ChoosingViewController<T> : ViewController<T>
    where T : struct, IFlowModel
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal BackWidget _back = null!;
    private Option<PopUpChoice> _pendingSelection;

    protected abstract PopUpChoice[] Choices { get; }
    protected IAppWidgetRepo Widgets => _appResourceRepo.Widgets;

    public override void Set(T m)
    {
        base.Set(m);
        _pendingSelection = default;
    }

    /// <summary>Stops the list from moving, now that something is chosen.</summary>
    protected abstract void Freeze();

    protected AssetPoolResult<ActionWidget> MakeButton(
        AppMono<ActionWidget> template,
        Transform parent,
        PopUpChoice choice,
        Color color
    ) =>
        _assetPool.Get(
            template.Id,
            parent,
            new ActionWidget.Model(
                choice.Message.ToPreResolvedLocId(),
                choice.Icon,
                Palette.White,
                color,
                Palette.ScaryRed,
                true,
                request =>
                {
                    request.Respond();
                    OnChoiceClicked(choice);
                }
            )
        );

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;
        if (
            (Input.WentDown(Key.Space) || Input.WentDown(Key.Enter) && Choices is [_] && !HasTheKeys())
            && Choices is [.., var last]
        )
        {
            HandlePendingChoice(last);
        }
        else if (_pendingSelection.HasValOut(out var choice))
        {
            _pendingSelection = default;
            HandlePendingChoice(choice);
        }
    }

    /// <summary>Runs the choice, which ends the view.</summary>
    protected void HandlePendingChoice(PopUpChoice choice) => choice.OnSelect?.Invoke();

    // A choice that Tab has reached takes Enter itself.
    private bool HasTheKeys()
    {
        if (UiInput.Selected is not { } selected || !selected.SceneObject.IsActiveInHierarchy)
            return false;
        for (var node = selected.Transform; node is not null; node = node.Parent)
            if (node == Transform)
                return true;
        return false;
    }

    protected void OnChoiceClicked(PopUpChoice choice)
    {
        if (!HasM)
            return;
        if (_pendingSelection.HasVal)
        {
            Log.Error(
                $"{GetType().Name}::OnChoiceClicked duplicate choice selection "
                    + string.Format("existing: '{0}', new: '{1}'", _pendingSelection.Val.Message, choice.Message)
            );
            return;
        }

        Freeze();
        _pendingSelection = choice.Some();
    }
}
