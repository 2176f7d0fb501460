namespace Vexar.Core.Ui;

/// <summary>
/// The arrow or cross that leaves a screen. It asks on the frame after the press, and is dead until it is answered.
/// Escape presses the one of the screen or pop-up opened last, as the back key of a phone would.
/// </summary>
public sealed class BackWidget : MControllerBehaviour<BackWidget.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal LocalMouseCrier _crier = null!;
    internal Image _backIconImage = null!;
    internal Image _exitIconImage = null!;
    internal FloatLerper _clickLerper = null!;
    internal FloatLerper _glowLerper = null!;
    internal SceneObject _bgGo = null!;

    // Those shown, in the order in which they were shown.
    private static readonly List<BackWidget> Shown = [];

    // A text field lets go of the keys on Escape before the frame steps: that press only ended the typing.
    private static int _lastFrameTyping = -1;

    // The frame whose Escape a back has taken, which may have hidden it before another screen asks.
    private static int _escapeTakenFrame = -1;

    private UiGoBack _goBack = UiGoBack.None;
    private bool _hasPendingSelect;
    private bool _isPendingGoBackResponse;
    private bool _isContextBusy;

    public bool IsBusy => _isPendingGoBackResponse || _isContextBusy;

    private bool IsExit => _goBack.IconStyle == UiGoBackIconStyle.Exit;
    private IAppAudioRepo Sounds => _appResourceRepo.Audio;

    public override void Set(Model m)
    {
        base.Set(m);
        _isContextBusy = _hasPendingSelect = _isPendingGoBackResponse = false;
        _clickLerper.Set(Palette.UiInertExposure);
        _glowLerper.Set(0);
        RefreshBusy();
        SetGoBack(m.InitialGoBack);
    }

    /// <summary>Lets go of the way back with the model: a pooled screen would otherwise keep what it led to alive.</summary>
    public override void End()
    {
        base.End();
        (_goBack, _hasPendingSelect) = (UiGoBack.None, false);
    }

    /// <summary>Takes a new way back at once; the lerp and protocol are there for callers, and change nothing.</summary>
    public void SetGoBack(UiGoBack goBack, ILerp? lerp = null, AnimProtocol protocol = AnimProtocol.Skip)
    {
        _goBack = goBack;
        _backIconImage.SceneObject.SetActive(goBack.CanGoBack && !IsExit);
        _exitIconImage.SceneObject.SetActive(goBack.CanGoBack && IsExit);
        _bgGo.SetActive(goBack.CanGoBack && M.ShowBg);
        _crier.SceneObject.SetActive(goBack.CanGoBack);
    }

    /// <summary>Marks the button busy for its owner's reasons; the lerp and protocol change nothing.</summary>
    public void SetIsContextBusy(bool isContextBusy, ILerp? lerp = null, AnimProtocol protocol = AnimProtocol.Skip)
    {
        _isContextBusy = isContextBusy;
        RefreshBusy();
    }

    /// <summary>Acts as a confirmed press does.</summary>
    public void Click()
    {
        if (NoM || !_goBack.CanGoBack)
            return;
        _hasPendingSelect = true;
        _glowLerper.Set(0, Timing.NormalEase);
        _clickLerper.Flash(Palette.UiClickConfirmExposure, Palette.UiInertExposure);
        Sparkle(IsExit ? _appResourceRepo.Prefabs.FxiUiGoBackExit : _appResourceRepo.Prefabs.FxiUiGoBack);
        Play(IsExit ? Sounds.UiGoBackXConfirm : Sounds.UiGoBackArrowConfirm);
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
        var wasTyping = NoteTyping();
        if (Input.WentDown(Key.Escape) && !wasTyping && TakesEscape())
        {
            _escapeTakenFrame = FrameTime.Frame;
            Click();
        }
        if (NoM || !_hasPendingSelect)
            return;
        _hasPendingSelect = false;
        if (!_goBack.OnGoBack.HasValOut(out var goBack))
            return;

        Play(Sounds.UiClickGeneric);
        _isPendingGoBackResponse = true;
        RefreshBusy();
        M.OnBackRequestStart?.Invoke();
        goBack(new Request(HandleResponse));
    }

    private bool CanBePressed => HasM && _goBack.CanGoBack && !IsBusy && _crier.SceneObject.IsActiveInHierarchy;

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
        M.OnBackRequestResponse?.Invoke();
        _isPendingGoBackResponse = false;
        RefreshBusy();
    }

    private void HandleStart()
    {
        if (NoM || !_goBack.CanGoBack)
            return;
        _glowLerper.Set(1, Timing.NearInstantEase);
        _clickLerper.Set(Palette.UiClickStartExposure, Timing.NearInstantEase);
        Play(IsExit ? Sounds.UiGoBackXStart : Sounds.UiGoBackArrowStart);
        Sparkle(_appResourceRepo.Prefabs.FxiUiClickStart);
    }

    private void HandleCancel()
    {
        if (NoM)
            return;
        _glowLerper.Set(0, Timing.NormalEase);
        _clickLerper.Set(Palette.UiInertExposure, Timing.NormalEase);
        if (_goBack.CanGoBack)
            Play(IsExit ? Sounds.UiGoBackXCancel : Sounds.UiGoBackArrowCancel);
    }

    private void RefreshBusy() => _crier.SetIsInteractable(!IsBusy);

    private void Play(AppAudioArray sound) => _audio.DoUi(sound, _camMaster, this);

    private void Sparkle(AppMono<ImpulseFx> effect) =>
        _fxFactory.DoUi(
            effect.Id,
            new ImpulseFx.Model(new StaticTref(Transform.Position), IsExit ? HexStyle.ErrorDefault : HexStyle.Default)
        );

    public readonly record struct Model(
        UiGoBack InitialGoBack,
        bool ShowBg,
        Action? OnBackRequestStart = null,
        Action? OnBackRequestResponse = null
    ) : IFlowModel;
}
