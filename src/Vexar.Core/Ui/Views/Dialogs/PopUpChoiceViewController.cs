namespace Vexar.Core.Ui;

/// <summary>A question with its answers as buttons, side by side or one below the other.</summary>
public sealed class PopUpChoiceViewController : ChoosingViewController<PopUpChoiceViewController.Model>
{
    internal ChoiceWidgetStyle _choiceWidgetStyle = ChoiceWidgetStyle.Vertical;
    internal EmblemSlot _emblemRect = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _bodyText = null!;
    internal Image _frame = null!;
    internal Image _pip = null!;
    internal Pager _pager = null!;
    internal Button _offPanelDismissButton = null!;

    /// <summary>Which way the buttons run.</summary>
    public enum ChoiceWidgetStyle
    {
        Horizontal,
        Vertical,
    }

    protected override PopUpChoice[] Choices => M.Choices;

    public override void Set(Model m)
    {
        base.Set(m);
        (_frame.Color, _pip.Color) = (m.FrameColor, m.PipColor);
        _emblemRect.SceneObject.SetActive(m.EmblemFromPool.HasVal);
        if (m.EmblemFromPool.HasValOut(out var emblem))
            _emblemRect.Hold(emblem);
        _titleText.ShowIfAny(m.TitleText);
        _bodyText.ShowIfAny(m.BodyText);
        _back.Set(new(m.GoBack, ShowBg: true));
    }

    protected override void OnWake()
    {
        base.OnWake();
        _offPanelDismissButton.Clicked += _back.Click;
    }

    protected override void OneFrameAfterSet()
    {
        var button = _choiceWidgetStyle == ChoiceWidgetStyle.Horizontal ? Widgets.Action : Widgets.ActionNoBg;
        _pager.Show(Choices.Length, (i, parent) => MakeButton(button, parent, Choices[i], M.PipColor));
    }

    protected override void Freeze() => _pager.Freeze();

    protected override void DisposeM()
    {
        _back.End();
        _pager.Clear();
    }

    public readonly record struct Model(
        Option<IAssetPoolResult<IEmblemWidget>> EmblemFromPool,
        Option<string> TitleText,
        Option<string> BodyText,
        Color PipColor,
        Color FrameColor,
        PopUpChoice[] Choices,
        UiGoBack GoBack
    ) : IFlowModel;
}
