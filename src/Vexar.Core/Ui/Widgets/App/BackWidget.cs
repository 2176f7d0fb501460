namespace Vexar.Core.Ui;

/// <summary>
/// The arrow or cross that leaves a screen. It asks on the frame after the press, and is dead until it is answered.
/// Escape presses the one of the screen or pop-up opened last, as the back key of a phone would.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidgetBack, false)]
public class BackWidget : MControllerBehaviour<BackWidget.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal UiTransform _t = null!;
    internal LocalMouseCrier _crier = null!;
    internal SceneObject _crierGo = null!;
    internal Image _backIconImage = null!;
    internal SceneObject _backIconGo = null!;
    internal FloatLerper _backIconClickLerper = null!;
    internal FloatLerper _backGlowLerper = null!;
    internal SceneObject _backGlowGo = null!;
    internal Image _exitIconImage = null!;
    internal SceneObject _exitIconGo = null!;
    internal FloatLerper _exitIconClickLerper = null!;
    internal FloatLerper _exitGlowLerper = null!;
    internal SceneObject _exitGlowGo = null!;
    internal SceneObject _bgGo = null!;
    internal bool _showLog;

    // Those shown, in the order in which they were shown.
    private static readonly List<BackWidget> Shown = [];

    // A text field lets go of the keys on Escape before the frame steps: that press only ended the typing.
    private static int _lastFrameTyping = -1;

    // The frame whose Escape a back has taken, which may have hidden it before another screen asks.
    private static int _escapeTakenFrame = -1;

    // The frames count from nought again in each run of the engine, and the backs of the last run are gone with it.
    static BackWidget() =>
        EngineHost.Resetting += () =>
        {
            Shown.Clear();
            (_lastFrameTyping, _escapeTakenFrame) = (-1, -1);
        };

    private Option<UiGoBack> _goBack;
    private bool _hasPendingSelect;
    private bool _isPendingGoBackResponse;
    private bool _isContextBusy;

    // None until an icon is shown: a style without an icon has no feedback to move, and only logs.
    private FloatLerper? _currentClickLerper;
    private FloatLerper? _currentGlowLerper;

    public bool IsBusy => _isPendingGoBackResponse || _isContextBusy;

    private IAppAudioRepo Sounds => _appResourceRepo.Audio;
    private bool CanGoBack => _goBack.HasValOut(out var goBack) && goBack.CanGoBack;

    public override void Set(Model m)
    {
        base.Set(m);
        _backIconClickLerper.Set(Palette.UiInertExposure);
        _exitIconClickLerper.Set(Palette.UiInertExposure);
        _backGlowLerper.Set(0);
        _exitGlowLerper.Set(0);
        _isContextBusy = _hasPendingSelect = _isPendingGoBackResponse = false;
        RefreshBusy();
        _bgGo.SetActive(m.ShowBg);
        SetGoBack(m.InitialGoBack, null, AnimProtocol.Skip);
    }

    /// <summary>Lets go of the way back with the model: a pooled screen would otherwise keep what it led to alive.</summary>
    public override void End()
    {
        base.End();
        (_goBack, _hasPendingSelect) = (default, false);
    }

    /// <summary>Takes a new way back at once; the lerp and protocol are there for callers, and change nothing.</summary>
    public void SetGoBack(UiGoBack goBack, ILerp? lerp, AnimProtocol protocol)
    {
        _goBack = goBack.Some();
        RefreshIcons();
        _bgGo.SetActive(M.ShowBg && goBack.CanGoBack);
        _crierGo.SetActive(goBack.CanGoBack);
    }

    /// <summary>Marks the button busy for its owner's reasons; the lerp and protocol change nothing.</summary>
    public void SetIsContextBusy(bool isContextBusy, ILerp? lerp, AnimProtocol protocol)
    {
        _isContextBusy = isContextBusy;
        RefreshBusy();
    }

    /// <summary>Acts as a confirmed press does.</summary>
    public void Click()
    {
        if (NoM || !CanGoBack)
            return;
        _hasPendingSelect = true;
        _currentGlowLerper?.Set(0, Timing.NormalEase);
        _currentClickLerper?.Flash(Palette.UiClickConfirmExposure, Palette.UiInertExposure);
        switch (_goBack.Val.IconStyle)
        {
            case UiGoBackIconStyle.GoBack:
                Sparkle(_appResourceRepo.Prefabs.FxiUiGoBack, HexStyle.Default);
                Play(Sounds.UiGoBackArrowConfirm);
                break;
            case UiGoBackIconStyle.Exit:
                Sparkle(_appResourceRepo.Prefabs.FxiUiGoBackExit, HexStyle.ErrorDefault);
                Play(Sounds.UiGoBackXConfirm);
                break;
            default:
                LogUnhandled(nameof(Click));
                break;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickStart.Subscribe(HandleStart);
        _crier.OnClickConfirm.Subscribe(Click);
        _crier.OnClickCancel.Subscribe(HandleCancel);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown.Remove(this);
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        base.OnDisable();
    }

    protected override void OnStep()
    {
        base.OnStep();
        SendPendingPress();
        // An Escape is a press like any other, whose request goes out on the next frame.
        var wasTyping = NoteTyping();
        if (Input.WentDown(Key.Escape) && !wasTyping && TakesEscape())
        {
            _escapeTakenFrame = FrameTime.Frame;
            Click();
        }
    }

    private void SendPendingPress()
    {
        if (NoM || !_hasPendingSelect)
            return;
        _hasPendingSelect = false;
        // Its owner may have taken the way back away since the press.
        if (!_goBack.HasValOut(out var current) || !current.OnGoBack.HasValOut(out var goBack))
            return;

        Play(Sounds.UiClickGeneric);
        _isPendingGoBackResponse = true;
        RefreshBusy();
        if (M.OnBackRequestStart.HasValOut(out var onStart))
            onStart();
        if (_showLog)
            Log.Info($"{nameof(BackWidget)}::{nameof(SendPendingPress)} asks to go back from '{Name}'");
        goBack(new Request(HandleResponse));
    }

    private bool CanBePressed => HasM && CanGoBack && !IsBusy && _crierGo.IsActiveInHierarchy;

    // Escape stands for a press on the back of the screen or pop-up shown last. When that one offers no way back,
    // or is busy, the key does nothing: the screens beneath it are covered, and one key never leaves two screens.
    private bool TakesEscape() => Shown.Count > 0 && Shown[^1] == this && CanBePressed;

    /// <summary>
    /// Whether the Escape of this frame is left to a screen whose way out is not a back, such as a menu's entry that
    /// leaves: it did not end an edit, no back took it, and the back shown last cannot take it. A screen that asks
    /// must ask every frame, as each back does, so that the end of an edit is seen.
    /// </summary>
    public static bool IsEscapeLeft()
    {
        var wasTyping = NoteTyping();
        return Input.WentDown(Key.Escape)
            && !wasTyping
            && _escapeTakenFrame != FrameTime.Frame
            && !(Shown.Count > 0 && Shown[^1].CanBePressed);
    }

    private static bool NoteTyping()
    {
        // A frame past this one was noted in a run of the engine before this one, which counts from nought again.
        var wasTyping = _lastFrameTyping >= FrameTime.Frame - 1 && _lastFrameTyping <= FrameTime.Frame;
        if (UiInput.Selected is TextField)
            _lastFrameTyping = FrameTime.Frame;
        return wasTyping;
    }

    private void HandleResponse()
    {
        if (NoM)
            return;
        if (M.OnBackRequestResponse.HasValOut(out var onResponse))
            onResponse();
        _isPendingGoBackResponse = false;
        RefreshBusy();
    }

    private void HandleStart()
    {
        if (NoM)
            return;
        _currentGlowLerper?.Set(1, Timing.NearInstantEase);
        _currentClickLerper?.Set(Palette.UiClickStartExposure, Timing.NearInstantEase);
        if (!CanGoBack)
            return;
        switch (_goBack.Val.IconStyle)
        {
            case UiGoBackIconStyle.GoBack:
                Play(Sounds.UiGoBackArrowStart);
                Sparkle(_appResourceRepo.Prefabs.FxiUiClickStart, HexStyle.Default);
                break;
            case UiGoBackIconStyle.Exit:
                Play(Sounds.UiGoBackXStart);
                Sparkle(_appResourceRepo.Prefabs.FxiUiClickStart, HexStyle.ErrorDefault);
                break;
            default:
                LogUnhandled(nameof(HandleStart));
                break;
        }
    }

    private void HandleCancel()
    {
        if (NoM)
            return;
        _currentGlowLerper?.Set(0, Timing.NormalEase);
        _currentClickLerper?.Set(Palette.UiInertExposure, Timing.NormalEase);
        if (!CanGoBack)
            return;
        switch (_goBack.Val.IconStyle)
        {
            case UiGoBackIconStyle.GoBack:
                Play(Sounds.UiGoBackArrowCancel);
                break;
            case UiGoBackIconStyle.Exit:
                Play(Sounds.UiGoBackXCancel);
                break;
            default:
                LogUnhandled(nameof(HandleCancel));
                break;
        }
    }

    // Disabling the detector in the middle of a press ends that press as cancelled.
    private void RefreshBusy()
    {
        _crier.SetIsInteractable(!IsBusy);
        RefreshIcons();
    }

    private void RefreshIcons()
    {
        if (!_goBack.HasValOut(out var goBack))
            return;
        switch (goBack.IconStyle)
        {
            case UiGoBackIconStyle.GoBack:
                ShowIcon(goBack.CanGoBack, back: true);
                (_currentClickLerper, _currentGlowLerper) = (_backIconClickLerper, _backGlowLerper);
                break;
            case UiGoBackIconStyle.Exit:
                ShowIcon(goBack.CanGoBack, back: false);
                (_currentClickLerper, _currentGlowLerper) = (_exitIconClickLerper, _exitGlowLerper);
                break;
        }
    }

    private void ShowIcon(bool canGoBack, bool back)
    {
        _backIconGo.SetActive(canGoBack && back);
        _backGlowGo.SetActive(canGoBack && back);
        _exitIconGo.SetActive(canGoBack && !back);
        _exitGlowGo.SetActive(canGoBack && !back);
    }

    private void LogUnhandled(string operation) =>
        Log.Error(
            $"{nameof(BackWidget)}::{operation} "
                + string.Format("could not handle {0} '{1}'", nameof(UiGoBackIconStyle), _goBack.Val.IconStyle)
        );

    private void Play(AppAudioArray sound) => _audio.DoUi(sound, _camMaster, this);

    private void Sparkle(AppMono<ImpulseFx> effect, HexStyle style) =>
        _fxFactory.DoUi(effect.Id, new ImpulseFx.Model(new StaticTref(_t), style));

    public readonly struct Model : IFlowModel
    {
        public readonly UiGoBack InitialGoBack;
        public readonly bool ShowBg;
        public readonly Option<Action> OnBackRequestStart;
        public readonly Option<Action> OnBackRequestResponse;

        public Model(
            UiGoBack initialGoBack,
            bool showBg,
            Option<Action> onBackRequestStart,
            Option<Action> onBackRequestResponse
        )
        {
            InitialGoBack = initialGoBack;
            ShowBg = showBg;
            OnBackRequestStart = onBackRequestStart;
            OnBackRequestResponse = onBackRequestResponse;
        }

        /// <summary>A button whose owner need not hear when it asks or is answered.</summary>
        public Model(UiGoBack InitialGoBack, bool ShowBg)
            : this(InitialGoBack, ShowBg, default, default) { }
    }
}
