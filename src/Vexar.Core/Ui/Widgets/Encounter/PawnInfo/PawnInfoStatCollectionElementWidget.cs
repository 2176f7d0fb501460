/*
 * Shows one title and binds one live value, whose subscription lasts from Set to DisposeM. The
 * button is subscribed in OnWake instead, so its handler serves whichever model is set at the time
 * of the press.
 */
namespace Vexar.Core.Ui;

/// <summary>A line within a group of stats: a title, and a value that stays up to date.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PawnInfoStatCollectionElementWidget : MControllerBehaviour<PawnInfoStatCollectionElementWidget.Model>
{
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _valueText = null!;
    internal VexarButton _selectButton = null!;

    private CancelBundle _cancels = new();

    public UiTransform Rect => (UiTransform)Transform;

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Title);
        // CallNow fills in the current value during Set, and later changes follow. The bundle
        // holds the binding so that DisposeM can end it before the widget shows another stat.
        _cancels += m.Value.Bind((string value) => _valueText.TextLerp.Set(value), BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        // A press does nothing while no model is set or when the model brings no OnSelect.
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
        public Model(string title, IReadable<string> value, Action? onSelect)
        {
            (Title, Value, OnSelect) = (title, value, onSelect);
        }

        public readonly string Title;
        public readonly IReadable<string> Value;
        public readonly Action? OnSelect;
    }
}
