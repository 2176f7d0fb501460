namespace Vexar.Core.Ui;

/// <summary>A plain scrolling list of choices for developers.</summary>
public sealed class DevChoiceViewController : ChoosingViewController<DevChoiceViewController.Model>
{
    internal UiTextLerper _titleText = null!;
    internal ScrollView _scroller = null!;
    private readonly List<IAssetPoolResult> _rows = [];

    protected override PopUpChoice[] Choices => M.Choices;

    public override void Set(Model m)
    {
        base.Set(m);
        _scroller.Enabled = true;
        _titleText.ShowIfAny(m.TitleText);
        _back.Set(new(m.GoBack, ShowBg: false));
    }

    protected override void OneFrameAfterSet() =>
        _rows.AddRange(
            Choices.Select(choice => MakeButton(Widgets.ActionNoBg, _scroller.Content, choice, Palette.QuestionBlue))
        );

    protected override void Freeze() => _scroller.Enabled = false;

    protected override void DisposeM()
    {
        _back.End();
        _rows.ConsumeAndClear();
    }

    public readonly record struct Model(
        Option<string> TitleText,
        PopUpChoice[] Choices,
        bool CanGoBack,
        UiGoBack GoBack
    ) : IFlowModel;
}
