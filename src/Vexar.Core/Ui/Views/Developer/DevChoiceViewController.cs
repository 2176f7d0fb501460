using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>A plain scrolling list of choices for developers.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class DevChoiceViewController : ViewController<DevChoiceViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleTextGo = null!;
    internal ScrollView _scroller = null!;
    internal UiTransform _choicesLayout = null!;
    internal BackWidget _back = null!;

    private Option<PopUpChoice> _pendingSelection;
    private Option<Routine> _createChoicesCr;

    /// <summary>The rows of the list, one a choice, in order.</summary>
    public readonly List<AssetPoolRef> Fabs = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _scroller.Enabled = true;
        _pendingSelection = default;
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
        _createChoicesCr = StartRoutine(SpawnChoices(M.Choices)).Some();
    }

    /// <summary>Makes a row for each choice in its first step, then waits a frame and ends.</summary>
    public IEnumerator SpawnChoices(PopUpChoice[] choices)
    {
        foreach (var choice in choices)
            Fabs.Add(
                _assetPool
                    .Get(
                        _appResourceRepo.Widgets.DevContentExplorerElement.Id,
                        _choicesLayout,
                        new DevContentExplorerElementWidget.Model(
                            choice.Message,
                            "",
                            new Action(() => OnChoiceClicked(choice)).Some()
                        ),
                        AssetPoolLogMode.LogValidAndMissingIds
                    )
                    .Ref
            );
        yield return null;
    }

    public void OnChoiceClicked(PopUpChoice choice)
    {
        if (NoM)
            return;
        if (_pendingSelection.HasVal)
        {
            Log.Error(
                $"{GetType().Name}::OnChoiceClicked duplicate choice selection "
                    + string.Format("existing: '{0}', new: '{1}'", _pendingSelection.Val.Message, choice.Message)
            );
            return;
        }
        _scroller.Enabled = false;
        _pendingSelection = choice.Some();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        // The space key's frame takes the last choice, if any, and leaves a tapped one for the next frame.
        if (Input.WentDown(Key.Space))
        {
            if (M.Choices.Length > 0)
                HandlePendingChoice(M.Choices[^1]);
        }
        // The tapped choice stays pending: the list's choices close it as they run, so each runs once.
        else if (_pendingSelection.HasValOut(out var choice))
            HandlePendingChoice(choice);
    }

    /// <summary>Runs the choice, which ends the list.</summary>
    public void HandlePendingChoice(PopUpChoice choice) => choice.OnSelect();

    protected override void DisposeM()
    {
        base.DisposeM();
        _back.End();
        _createChoicesCr = _createChoicesCr.ConsumeAndStop(this);
        Fabs.ConsumeAndClear();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Option<string> TitleText;
        public readonly PopUpChoice[] Choices;
        public readonly bool CanGoBack;
        public readonly UiGoBack GoBack;

        public Model(Option<string> titleText, PopUpChoice[] choices, bool canGoBack, UiGoBack goBack)
        {
            TitleText = titleText;
            Choices = choices;
            CanGoBack = canGoBack;
            GoBack = goBack;
        }
    }
}
