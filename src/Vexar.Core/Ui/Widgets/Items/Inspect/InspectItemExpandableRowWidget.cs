/*
 * Drives a striped row whose extra text stays folded until a button opens it. Set loads the model
 * and starts the row folded. The click handler subscribed in OnWake then flips IsExpanded and
 * copies it to the text object, so the two must change together.
 */
namespace Vexar.Core.Ui;

/// <summary>What the rows of mechanics and comparisons share: a stripe on every other row, and more text that opens.</summary>
public abstract class InspectItemExpandableRowWidget<T> : MControllerBehaviour<T>
    where T : struct, IInspectItemRowModel
{
    internal SceneObject _bgImage = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;

    private bool _canExpand;

    public bool IsExpanded { get; private set; }

    public override void Set(T m)
    {
        base.Set(m);
        _bgImage.SetActive(m.IsEven);
        var more = m.AdditionalText;
        (_canExpand, IsExpanded) = (more.HasVal, false);
        _expandButtonGo.SetActive(_canExpand);
        _additionalTextGo.SetActive(false);
        // A missing text is written as empty, so a reused row keeps no words from its last model.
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
