/*
 * Shows a set of emblem choices, marks the one picked and reports it only once the player
 * confirms. Set fills the texts and asks the asset pool for a widget per choice; each widget's
 * callback then gives it its emblem and a click action that leads to OnEmblemSelected. That method
 * runs the choice's own action, moves the highlight, stores the choice and reveals the confirm
 * button. OnConfirmClicked passes the stored choice to the model's callback, and DisposeM drops
 * the choice and the widgets when the showing ends.
 */
namespace Vexar.Core.Ui;

/// <summary>A row of emblems: the player selects one, then confirms it.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpChoiceEmblemViewController : ViewController<PopUpChoiceEmblemViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    // Resolved with the pop-up's other services, though the pop-up itself looks up no content and no text.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;
#pragma warning restore CS0414

    internal UiTransform _emblemLayout = null!;
    internal VexarButton _backButton = null!;
    internal SceneObject _backButtonGo = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _subtitleText = null!;
    internal ActionWidget _confirmAction = null!;
    internal SceneObject _confirmActionGo = null!;
    /// <summary>
    /// Holds a loan for each choice from the moment it is asked for, so a loan in here may still be
    /// without a widget.
    /// </summary>
    private readonly List<AssetPoolResult<PopUpChoiceEmblemWidget>> _widgetFabs = [];
    private Option<PopUpChoice> _currentlySelectedChoice;
    private Option<PopUpChoiceEmblemWidget> _currentlySelectedWidget;

    public override void Set(Model m)
    {
        base.Set(m);
        _currentlySelectedChoice = default;
        _titleText.TextLerp.Set(m.Title);
        _subtitleText.TextLerp.Set(m.Subtitle);
        _backButtonGo.SetActive(m.CanGoBack);
        // The button's request is answered at once, so that it may be pressed again.
        _confirmAction.Set(
            ConfirmButton.Model(
                true,
                request =>
                {
                    request.Respond();
                    OnConfirmClicked();
                }
            )
        );
        // Confirm has nothing to hand over until a choice is stored, so it stays hidden until
        // OnEmblemSelected shows it.
        _confirmActionGo.SetActive(false);

        // An emblem handed over once this showing is over has no row to go in.
        var mId = MId;
        foreach (var (index, choice) in m.Choices.Index())
        {
            // Index counts from 0, so Some(1) starts the second choice as selected; an empty
            // option, or a number beyond the last choice, equals no index and marks none.
            var isSelected = m.InitialSelectionIndex == index.Some();
            _widgetFabs.Add(
                _assetPool.Get(
                    _appResourceRepo.Widgets.PopUpChoiceEmblem.Id,
                    _emblemLayout,
                    (_, widget) =>
                    {
                        if (NoM || MId != mId)
                            return;
                        // The click passes the widget itself along with the choice, so that
                        // OnEmblemSelected can tell the rows apart by widget, even where two
                        // choices are alike.
                        widget.Set(
                            new(choice.Emblem, choice.Message, isSelected, () => OnEmblemSelected(widget, choice))
                        );
                    },
                    AssetPoolLogMode.LogValidAndMissingIds
                )
            );
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _backButton.OnClicked.Subscribe(OnBackClicked);
    }

    protected override void DisposeM()
    {
        _widgetFabs.ConsumeAndClear();
        (_currentlySelectedChoice, _currentlySelectedWidget) = (default, default);
        _confirmAction.End();
        base.DisposeM();
    }

    public void OnBackClicked()
    {
        if (HasM && M.CanGoBack)
            M.OnBack?.Invoke();
    }

    /// <summary>
    /// With a null widget the choice is still stored and confirm still appears, but the choice's
    /// own action does not run and each loaded row is switched off.
    /// </summary>
    public void OnEmblemSelected(PopUpChoiceEmblemWidget? newSelection, PopUpChoice choice)
    {
        if (NoM)
            return;
        _currentlySelectedWidget = newSelection.SomeNotNull();
        // The choice's own action runs as it is selected, before any confirming.
        if (newSelection is not null)
            choice.OnSelect();
        foreach (var loan in _widgetFabs)
        {
            // A loan whose widget has not arrived has nothing to mark and is passed over.
            if (loan.Fab.HasValOut(out var widget))
                widget.SetSelected(widget == newSelection, AnimProtocol.Do);
        }

        _confirmActionGo.SetActive(true);
        _currentlySelectedChoice = choice.Some();
    }

    public void OnConfirmClicked()
    {
        // The stored choice is read but not cleared, so another press while the model lasts hands
        // over the same choice again.
        if (HasM && _currentlySelectedChoice.HasValOut(out var choice))
            M.OnChoiceSelect(choice);
    }

    /// <summary>One emblem on offer. Its action runs whenever it is selected, before any confirming.</summary>
    public readonly struct PopUpChoice
    {
        public readonly IAssetPoolResult<IEmblemWidget> Emblem;
        public readonly string Message;
        public readonly Action OnSelect;

        public PopUpChoice(IAssetPoolResult<IEmblemWidget> emblem, string message, Action onSelect)
        {
            Emblem = emblem;
            Message = message;
            OnSelect = onSelect;
        }

        public override string ToString() => Message;
    }

    /// <summary>What the row offers; the back button is offered exactly when there is a way back.</summary>
    public readonly struct Model : IFlowModel
    {
        public readonly string Title;
        public readonly string Subtitle;
        public readonly Option<int> InitialSelectionIndex;
        /// <summary>
        /// Derived from OnBack in the constructor, so the button's visibility and the check in
        /// OnBackClicked agree with whether a callback exists.
        /// </summary>
        public readonly bool CanGoBack;
        public readonly PopUpChoice[] Choices;
        public readonly Action<PopUpChoice> OnChoiceSelect;
        public readonly Action? OnBack;

        public Model(
            string title,
            string subtitle,
            Option<int> initialSelectionIndex,
            PopUpChoice[] choices,
            Action<PopUpChoice> onChoiceSelect,
            Action? onBack
        )
        {
            (Title, Subtitle, InitialSelectionIndex, CanGoBack) = (
                title,
                subtitle,
                initialSelectionIndex,
                onBack is not null
            );
            (Choices, OnChoiceSelect, OnBack) = (choices, onChoiceSelect, onBack);
        }
    }
}
