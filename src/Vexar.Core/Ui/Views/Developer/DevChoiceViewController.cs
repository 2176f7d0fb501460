using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>A plain scrolling list of choices for developers.</summary>
public sealed class DevChoiceViewController : ChoosingViewController<DevChoiceViewController.Model>
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleTextGo = null!;
    internal ScrollView _scroller = null!;
    internal UiTransform _choicesLayout = null!;

    private Option<Routine> _createChoicesCr;

    /// <summary>The rows of the list, one a choice, in order.</summary>
    public List<AssetPoolRef> Fabs { get; } = [];

    protected override PopUpChoice[] Choices => M.Choices;

    public override void Set(Model m)
    {
        base.Set(m);
        _scroller.Enabled = true;
        if (m.TitleText.HasValOut(out var title))
        {
            _titleTextGo.SetActive(true);
            _titleText.TextLerp.Set(title);
        }
        else
        {
            _titleText.TextLerp.Set("");
            _titleTextGo.SetActive(false);
        }
        _back.Set(new(m.GoBack, ShowBg: false));
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        _createChoicesCr = StartRoutine(SpawnChoices(Choices)).Some();
    }

    /// <summary>Makes a row for each choice in its first step, then waits a frame and ends.</summary>
    public IEnumerator SpawnChoices(PopUpChoice[] choices)
    {
        foreach (var choice in choices)
            Fabs.Add(
                _assetPool
                    .Get(
                        Widgets.DevContentExplorerElement.Id,
                        _choicesLayout,
                        new DevContentExplorerElementWidget.Model(choice.Message, "", () => OnChoiceClicked(choice))
                    )
                    .Ref
            );
        yield return null;
    }

    protected override void Freeze() => _scroller.Enabled = false;

    protected override void DisposeM()
    {
        base.DisposeM();
        _back.End();
        _createChoicesCr = _createChoicesCr.ConsumeAndStop();
        Fabs.ConsumeAndClear();
    }

    public readonly record struct Model(
        Option<string> TitleText,
        PopUpChoice[] Choices,
        bool CanGoBack,
        UiGoBack GoBack
    ) : IFlowModel;
}
