using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>Options to switch on and off, page by page. Confirming hands over those that are on, seen or not.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpCheckListViewController : ViewController<PopUpCheckListViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    // Held with the pop-up's other services; this list neither plays a sound nor reads content itself.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414

    internal int _elementPageSize = 10;
    internal int _elementFabBatchSize = 10;
    internal IUiTextLerper _titleText = null!;
    internal ActionWidget _confirm = null!;
    internal BackWidget _back = null!;
    internal UiTextLerper _pageText = null!;
    internal VirtualSwiperBehaviour _swiper = null!;
    internal UiTransform _elementParent = null!;
    internal SceneObject _emblemRootGo = null!;
    internal SceneObject _emblemSpacer = null!;
    internal SceneObject _noEmblemSpacer = null!;
    internal UiTransform _layout = null!;

    // Part of the pop-up's shape that this list leaves as it is.
    internal UiTransform? _emblemRoot;
    internal Button? _offPanelDismissButton;

    private int _currentPage;
    private Option<Routine> _createChoicesCr;

    // Whether each option is on, by its place in the list: two equal options are still two rows.
    private bool[] _isOn = [];

    /// <summary>The options switched on, in the order in which they came on.</summary>
    public readonly List<CheckOption> EnabledOptions = [];

    /// <summary>The rows of the page shown.</summary>
    public readonly List<AssetPoolResult<PopUpCheckOptionWidget>> Fabs = [];

    /// <summary>The last page's index: -1 without options, and as far as can be counted with no room on a page.</summary>
    public int MaxPageIndex => PageTurn.MaxPageIndex(M.Options.Length, _elementPageSize);

    /// <summary>The most room the options may take down the screen: half its height.</summary>
    public float MaxVerticalOptionLayoutHeight => Display.Height * 0.5f;

    /// <summary>The room a column of these options takes, at most <see cref="MaxVerticalOptionLayoutHeight"/>.</summary>
    public float GetHeightForOptions(CheckOption[] options) =>
        MathF.Min(
            ((UiTransform)_appResourceRepo.Widgets.PopUpCheckOption.Val!.Transform).Rect.Height * options.Length,
            MaxVerticalOptionLayoutHeight
        );

    protected override void OnWake()
    {
        base.OnWake();
        _swiper.OnSwipeNext.Subscribe(OnSwipeNext);
        _swiper.OnSwipePrevious.Subscribe(OnSwipePrevious);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _currentPage = 0;
        // Every option that starts on counts, on whichever page it stands, so that confirming before turning to a
        // page does not lose it, and turning to a page twice does not count it twice.
        _isOn = [.. m.Options.Select(option => option.InitialIsEnabled)];
        EnabledOptions.AddRange(m.Options.Where(option => option.InitialIsEnabled));
        _emblemRootGo.SetActive(false);
        _emblemSpacer.SetActive(false);
        _noEmblemSpacer.SetActive(true);
        _titleText.TextLerp.Set(m.Message);
        _back.Set(new(m.GoBack, ShowBg: true));
        _confirm.Set(ConfirmButton.Model(true, OnConfirm));
        Layout.RebuildNow(_layout);
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        HandlePage(0);
    }

    // Hands over a copy as an array, so that later toggles do not change what the caller holds. An ended list hands
    // nothing on, but still answers the button, so that it is not left waiting.
    private void OnConfirm(Request request)
    {
        if (HasM)
            M.OnFinished(EnabledOptions.ToArray());
        request.Respond();
    }

    /// <summary>Turns to the next page, round to the first after the last.</summary>
    public void OnSwipeNext()
    {
        if (NoM)
            return;
        _currentPage = PageTurn.Step(_currentPage, 1, MaxPageIndex);
        HandlePage(_currentPage);
    }

    /// <summary>Turns to the previous page, round to the last before the first.</summary>
    public void OnSwipePrevious()
    {
        if (NoM)
            return;
        _currentPage = PageTurn.Step(_currentPage, -1, MaxPageIndex);
        HandlePage(_currentPage);
    }

    public void HandlePage(int page)
    {
        _createChoicesCr = _createChoicesCr.ConsumeAndStop(this);
        _createChoicesCr = StartRoutine(SpawnChoices(M.Options, page)).Some();
        var hasPages = MaxPageIndex >= 1;
        _pageText.TextLerp.Set(PageTurn.Label(_currentPage, MaxPageIndex));
        _swiper.SetIsInteractable(hasPages);
    }

    /// <summary>Makes the page's rows a batch a frame, so that a long page does not stall the frame it opens in.</summary>
    public IEnumerator SpawnChoices(CheckOption[] choices, int page)
    {
        Fabs.ConsumeAndClear();
        var start = page * _elementPageSize;
        var batch = 0;
        for (var i = start; i < choices.Length && i < start + _elementPageSize; i++)
        {
            var index = i;
            var option = choices[i];
            // A page made anew shows each option as it now stands, not as it started.
            Fabs.Add(
                _assetPool.Get(
                    _appResourceRepo.Widgets.PopUpCheckOption.Id,
                    _elementParent,
                    new PopUpCheckOptionWidget.Model(
                        option.Icon,
                        option.Message,
                        _isOn[index],
                        state => OnToggled(index, state)
                    ),
                    AssetPoolLogMode.LogValidAndMissingIds
                )
            );
            if (batch >= _elementFabBatchSize)
            {
                yield return null;
                batch = 1;
            }
            else
                batch++;
        }
    }

    private void OnToggled(int index, bool state)
    {
        if (NoM || index >= _isOn.Length || _isOn[index] == state)
            return;
        var option = M.Options[index];
        _isOn[index] = state;
        if (state)
            EnabledOptions.Add(option);
        else
            EnabledOptions.Remove(option);
        M.OnOptionSelectionChanged(option, state);
    }

    protected override void DisposeM()
    {
        _back.End();
        _confirm.End();
        _createChoicesCr = _createChoicesCr.ConsumeAndStop(this);
        EnabledOptions.Clear();
        _isOn = [];
        Fabs.ConsumeAndClear();
        base.DisposeM();
    }

    /// <summary>One option. Its value is the caller's own, and comes back untouched.</summary>
    public readonly struct CheckOption
    {
        public readonly Option<Sprite> Icon;
        public readonly string Message;
        public readonly bool InitialIsEnabled;
        public readonly object Value;

        public CheckOption(Option<Sprite> icon, string message, bool initialIsEnabled, object value)
        {
            Icon = icon;
            Message = message;
            InitialIsEnabled = initialIsEnabled;
            Value = value;
        }
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Message;
        public readonly CheckOption[] Options;
        public readonly Action<CheckOption, bool> OnOptionSelectionChanged;
        public readonly Action<IEnumerable<CheckOption>> OnFinished;
        public readonly UiGoBack GoBack;

        public Model(
            string message,
            CheckOption[] options,
            Action<CheckOption, bool> onOptionSelectionChanged,
            Action<IEnumerable<CheckOption>> onFinished,
            UiGoBack goBack
        )
        {
            Message = message;
            Options = options;
            OnOptionSelectionChanged = onOptionSelectionChanged;
            OnFinished = onFinished;
            GoBack = goBack;
        }
    }
}
