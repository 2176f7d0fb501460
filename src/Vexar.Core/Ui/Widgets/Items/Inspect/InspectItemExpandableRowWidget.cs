namespace Vexar.Core.Ui;

/// <summary>What the rows of mechanics and comparisons share: a stripe on every other row, and more text that opens.</summary>
public abstract class InspectItemExpandableRowWidget<T> : MControllerBehaviour<T>
    where T : struct, IFlowModel
{
    internal SceneObject _bgImage = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;

    private bool _canExpand;

    public bool IsExpanded { get; private set; }

    protected abstract bool IsEven(T m);

    protected abstract Option<string> AdditionalText(T m);

    public override void Set(T m)
    {
        base.Set(m);
        _bgImage.SetActive(IsEven(m));
        var more = AdditionalText(m);
        (_canExpand, IsExpanded) = (more.HasVal, false);
        _expandButtonGo.SetActive(_canExpand);
        _additionalTextGo.SetActive(false);
        _additionalText.TextLerp.Set(more | "");
    }

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(() =>
        {
            if (NoM || !_canExpand)
                return;
            IsExpanded = !IsExpanded;
            _additionalTextGo.SetActive(IsExpanded);
        });
    }
}
