/*
 * Shows a title, an optional icon and a live value for one stat. Set fills in the first two once
 * and binds the third, and DisposeM ends that binding. Presses come through a handler subscribed
 * in OnWake, which looks up the current model each time.
 */
namespace Vexar.Core.Ui;

/// <summary>A stat with an icon, in the grid of main stats, whose value stays up to date.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PawnInfoStatSimpleElementWidget : MControllerBehaviour<PawnInfoStatSimpleElementWidget.Model>
{
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _valueText = null!;
    internal VexarButton _selectButton = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;

    private CancelBundle _cancels = new();

    public UiTransform Rect => (UiTransform)Transform;

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Title);
        // CallNow writes the present value at once, so no text from an earlier model lingers until
        // the first change.
        _cancels += m.Value.Bind((string value) => _valueText.TextLerp.Set(value), BindProtocol.CallNow);
        // Without an icon the object is hidden and the image keeps its old sprite unseen.
        _iconGo.SetActive(m.Icon.HasVal);
        if (m.Icon.HasValOut(out var icon))
            _iconImage.Sprite = icon;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        // OnSelect is optional: a stat without one ignores presses.
        if (HasM && M.OnSelect is { } select)
            select();
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string title, IReadable<string> value, Option<Sprite> icon, Action? onSelect)
        {
            (Title, Value, Icon, OnSelect) = (title, value, icon, onSelect);
        }

        public readonly string Title;
        public readonly IReadable<string> Value;
        public readonly Option<Sprite> Icon;
        public readonly Action? OnSelect;
    }
}
