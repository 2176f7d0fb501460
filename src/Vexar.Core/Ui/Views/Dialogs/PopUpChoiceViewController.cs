/*
 * Asks the player to pick one of several choices, and runs the picked one from OnStep rather than
 * inside the click. Set fills the texts, colours and emblem at once, and OneFrameAfterSet then has
 * HandlePage start SpawnChoices, which makes the buttons of one page. Swipes move _currentPage and
 * go through HandlePage again. A button only stores its choice in _pendingSelection; OnStep runs
 * that one, or the last choice when Space goes down. DisposeM stops the spawning and lets the
 * buttons go, while _pendingSelection is cleared by the next Set.
 */
using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>A question with its answers as buttons, side by side or one below the other.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpChoiceViewController : ViewController<PopUpChoiceViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    // Resolved with the pop-up's other services, though the pop-up itself plays nothing.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;
#pragma warning restore CS0414

    internal ChoiceWidgetStyle _choiceWidgetStyle = ChoiceWidgetStyle.Vertical;
    internal UiTransform _emblemRect = null!;
    internal SceneObject _emblemGo = null!;
    internal SceneObject _emblemSpacerGo = null!;
    internal SceneObject _noEmblemSpacerGo = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleTextGo = null!;
    internal SceneObject? _titleSpacer;
    internal UiTextLerper _bodyText = null!;
    internal SceneObject _bodyTextGo = null!;
    internal SceneObject? _bodySpacer;
    internal Image _titleBgImage = null!;
    internal Image[] _pipImageLerpers = [];
    /// <summary>
    /// Also the stride between pages. At 0 the loop in SpawnChoices ends before it starts, so no
    /// button is made.
    /// </summary>
    internal int _choicePageSize = 5;
    internal int _choiceFabBatchSize = 5;
    internal UiTextLerper _pageText = null!;
    internal VirtualSwiperBehaviour _swiper = null!;
    internal UiTransform _choiceParent = null!;
    internal Button _offPanelDismissButton = null!;
    internal BackWidget _back = null!;

    private int _currentPage;
    private Option<PopUpChoice> _pendingSelection;
    private Option<Routine> _createChoicesCr;

    /// <summary>The buttons of the page shown.</summary>
    public readonly List<AssetPoolResult<ActionWidget>> ChoiceFabs = [];

    /// <summary>The last page's index: -1 without choices, and as far as can be counted with no room on a page.</summary>
    public int MaxPageIndex => PageTurn.MaxPageIndex(HasM ? M.Choices.Length : 0, _choicePageSize);

    /// <summary>Which way the buttons run.</summary>
    public enum ChoiceWidgetStyle
    {
        /// <summary>
        /// A value added to this enum needs its own case in SpawnChoices; without one, each choice
        /// on the page is logged as an error and gets no button.
        /// </summary>
        Horizontal,
        Vertical,
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _currentPage = 0;
        // DisposeM leaves the last pick in place, so it has to go here: otherwise OnStep would run
        // the former opening's choice, and OnChoiceClicked would refuse each new click as a
        // duplicate.
        _pendingSelection = default;
        _titleBgImage.Color = m.FrameColor;
        foreach (var pip in _pipImageLerpers)
            pip.Color = m.PipColor;
        _emblemGo.SetActive(m.EmblemFromPool.HasVal);
        _emblemSpacerGo.SetActive(m.EmblemFromPool.HasVal);
        _noEmblemSpacerGo.SetActive(!m.EmblemFromPool.HasVal);
        if (m.EmblemFromPool.HasValOut(out var emblem))
        {
            // An emblem that comes once this showing is over is its owner's again, and stays where it is.
            var mId = MId;
            emblem.RegisterValidChange(widget =>
            {
                if (HasM && MId == mId)
                    widget.SetRoot(_emblemRect);
            });
        }
        ShowRow(_titleText, _titleTextGo, _titleSpacer, m.TitleText);
        ShowRow(_bodyText, _bodyTextGo, _bodySpacer, m.BodyText);
        _back.Set(new(m.GoBack, ShowBg: true));
    }

    /// <summary>
    /// A missing text empties the lerper as well as hiding the row, so that no text of an earlier
    /// opening stays in it; the spacer goes with the row where the layout has one.
    /// </summary>
    private static void ShowRow(UiTextLerper text, SceneObject row, SceneObject? spacer, Option<string> shown)
    {
        text.TextLerp.Set(shown | "");
        row.SetActive(shown.HasVal);
        spacer?.SetActive(shown.HasVal);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _offPanelDismissButton.Clicked += OnOffPanelDismissClicked;
        _swiper.OnSwipeNext.Subscribe(OnSwipeNext);
        _swiper.OnSwipePrevious.Subscribe(OnSwipePrevious);
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        HandlePage(0);
    }

    public void OnOffPanelDismissClicked()
    {
        // Going through the back widget gives a press beside the panel the same way out as the
        // back button, the model's GoBack.
        if (HasM)
            _back.Click();
    }

    public void OnSwipeNext()
    {
        if (NoM)
            return;
        _currentPage = PageTurn.Step(_currentPage, 1, MaxPageIndex);
        HandlePage(_currentPage);
    }

    public void OnSwipePrevious()
    {
        if (NoM)
            return;
        _currentPage = PageTurn.Step(_currentPage, -1, MaxPageIndex);
        HandlePage(_currentPage);
    }

    /// <summary>
    /// The page argument chooses the buttons, but the label comes from _currentPage, so the two
    /// must match: the swipes store the new index first, and the opening uses 0 for both. A model
    /// must be present, as M.Choices is read unchecked.
    /// </summary>
    public void HandlePage(int page)
    {
        // The former routine may still be between batches; left running, it would add its buttons
        // to ChoiceFabs among those of the new page.
        _createChoicesCr = _createChoicesCr.ConsumeAndStop(this);
        _createChoicesCr = StartRoutine(SpawnChoices(M.Choices, page)).Some();
        // Both -1 (no choices) and 0 (a single page) leave nowhere to turn, so the swiper is off.
        var hasPages = MaxPageIndex >= 1;
        _pageText.TextLerp.Set(PageTurn.Label(_currentPage, MaxPageIndex));
        _swiper.SetIsInteractable(hasPages);
    }

    /// <summary>Makes the page's buttons a batch a frame, so that a long page does not stall the frame it opens in.</summary>
    public IEnumerator SpawnChoices(PopUpChoice[] choices, int page)
    {
        ChoiceFabs.ConsumeAndClear();
        var start = page * _choicePageSize;
        var batch = 0;
        // With 7 choices and a page size of 5, page 0 covers indices 0 to 4; page 1 starts at 5
        // and stops after 6, where the choices run out.
        for (var i = start; i < choices.Length && i < start + _choicePageSize; i++)
        {
            AppMono<ActionWidget> button;
            switch (_choiceWidgetStyle)
            {
                case ChoiceWidgetStyle.Horizontal:
                    button = _appResourceRepo.Widgets.Action;
                    break;
                case ChoiceWidgetStyle.Vertical:
                    button = _appResourceRepo.Widgets.ActionNoBg;
                    break;
                default:
                    Log.Error(
                        $"{GetType().Name}::SpawnChoices "
                            + string.Format("could not handle {0} '{1}'", nameof(ChoiceWidgetStyle), _choiceWidgetStyle)
                    );
                    continue;
            }
            var choice = choices[i];
            ChoiceFabs.Add(
                _assetPool.Get(
                    button.Id,
                    _choiceParent,
                    new ActionWidget.Model(
                        choice.Message.ToPreResolvedLocId(),
                        choice.Icon,
                        Palette.White,
                        M.PipColor,
                        Palette.ScaryRed,
                        true,
                        request =>
                        {
                            request.Respond();
                            OnChoiceClicked(choice);
                        }
                    ),
                    AssetPoolLogMode.LogValidAndMissingIds
                )
            );
            // The counter holds the buttons made since the last pause. With both sizes at 5 it
            // reaches 5 only as the fifth button is counted, and the loop ends without a pause.
            if (batch >= _choiceFabBatchSize)
            {
                yield return null;
                batch = 1;
            }
            else
                batch++;
        }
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
        // Turning the page would replace the buttons under a choice already made, so swiping stops
        // while it waits.
        _swiper.SetIsInteractable(false);
        _pendingSelection = choice.Some();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        // Space takes the last choice of all, whatever page is shown, and a pressed choice waits for another frame.
        if (Input.WentDown(Key.Space))
        {
            // An empty list has no last element, and ^1 on it would throw.
            if (M.Choices.Length > 0)
                HandlePendingChoice(M.Choices[^1]);
        }
        // The pending choice stays until the next opening: its action ends the pop-up, and with it these steps.
        else if (_pendingSelection.HasValOut(out var choice))
            HandlePendingChoice(choice);
    }

    /// <summary>Runs the choice, which ends the pop-up.</summary>
    public void HandlePendingChoice(PopUpChoice choice) => choice.OnSelect();

    protected override void DisposeM()
    {
        base.DisposeM();
        _back.End();
        // Stopped before the buttons are consumed, since a routine still running could add more to
        // the emptied list.
        _createChoicesCr = _createChoicesCr.ConsumeAndStop(this);
        ChoiceFabs.ConsumeAndClear();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Option<IAssetPoolResult<IEmblemWidget>> EmblemFromPool;
        public readonly Option<string> TitleText;
        public readonly Option<string> BodyText;
        public readonly Color PipColor;
        public readonly Color FrameColor;
        /// <summary>
        /// Order matters: pages are cut from it in sequence, and Space takes the last entry.
        /// </summary>
        public readonly PopUpChoice[] Choices;
        public readonly UiGoBack GoBack;

        public Model(
            Option<IAssetPoolResult<IEmblemWidget>> emblemFromPool,
            Option<string> titleText,
            Option<string> bodyText,
            Color pipColor,
            Color frameColor,
            PopUpChoice[] choices,
            UiGoBack goBack
        )
        {
            EmblemFromPool = emblemFromPool;
            TitleText = titleText;
            BodyText = bodyText;
            PipColor = pipColor;
            FrameColor = frameColor;
            Choices = choices;
            GoBack = goBack;
        }
    }
}
