namespace Vexar.Core.Ui;

/// <summary>A line of the stat sheet: a title, and a value that stays up to date.</summary>
public abstract class PawnInfoRowWidget<TModel> : MControllerBehaviour<TModel>
    where TModel : struct, IPawnInfoRow
{
    internal TmpUiTextLerper _titleText = null!;
    internal UiTextLerper _valueText = null!;
    internal VexarButton _selectButton = null!;

    private CancelBundle _cancels = new();

    public UiTransform Rect => (UiTransform)Transform;

    public override void Set(TModel m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Title);
        _cancels += m.Value.Bind((string value) => _valueText.TextLerp.Set(value), BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelect?.Invoke();
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }
}

/// <summary>What every line of the stat sheet shows.</summary>
public interface IPawnInfoRow : IFlowModel
{
    string Title { get; }
    IReadable<string> Value { get; }
    Action? OnSelect { get; }
}
