/*
 * Turns the start, confirm and cancel events of a mouse crier into sound, effects and glow, and a
 * confirmed press into a Request for the model's OnSelect. Two flags steer it: one says whether
 * the button may be used, the other whether a request still waits for its answer. A waiting button
 * ignores all three events, while an unusable one still sounds and flashes but sends nothing. Set
 * clears both flags for the new model, and each Request remembers the model it was made under.
 */
namespace Vexar.Core.Ui;

/// <summary>The standard action button. A press sends its owner a request, and further presses wait for the answer.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetAction, false)]
public class ActionWidget : MControllerBehaviour<ActionWidget.Model>, IHasVirtualContentHeight
{
    // Held as the interface the lerpers take: a panel that re-reads its state every frame sets these every frame.
    private static readonly ILerp WakeEase = Timing.NormalEase;
    /// <summary>
    /// Used when the button becomes unusable; WakeEase serves the change to usable.
    /// </summary>
    private static readonly ILerp DimEase = Timing.ShortEase;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;
    internal LocalMouseCrier _crier = null!;
    internal UiTextLerper _text = null!;
    internal UiTransform _iconRoot = null!;
    internal LayoutSize? _iconLayout;
    /// <summary>
    /// Optional: without it, Set leaves the background's colour as it is.
    /// </summary>
    internal ImageColorRef? _bgColorRef = null;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal UiTransform[] _fxRoots = [];
    internal FloatLerper[] _bgExposureLerpers = [];
    internal FloatLerper[] _leftExposureLerpers = [];
    internal FloatLerper[] _rightExposureLerpers = [];
    internal ImageColorLerper[] _leftColorLerpers = [];
    internal ImageColorLerper[] _rightColorLerpers = [];
    /// <summary>
    /// Set by the owner through SetInteractable, independently of the busy flag, which a confirmed
    /// press raises and its answer or a new model lowers.
    /// </summary>
    internal bool _isInteractable = true;
    private bool _isBusy;
    internal bool _canClick;
    private CancelBundle _cancels = new();

    public UiTransform IconRoot => _iconRoot;

    /// <summary>
    /// Reads the model, so it needs one to be set, and follows the flag at the moment of the call.
    /// </summary>
    private Color StateColor => _isInteractable ? M.IsInteractableColor : M.NotInteractableColor;
    /// <summary>
    /// The background exposure that presses return to: 1 when usable, 0.75 when not.
    /// </summary>
    private float RestingBackground => _isInteractable ? 1 : 0.75f;

    public override void Set(Model m)
    {
        // Goes first, since SetInteractable below takes its colours from the current model.
        base.Set(m);
        (_isInteractable, _isBusy) = (true, false);
        _bgColorRef?.SetColor(m.BgColor);
        // Snapped, not eased, so that no glow from a press under the previous model lingers on the
        // new one.
        _leftExposureLerpers.SetAll(Palette.UiInertExposure, null, AnimProtocol.Skip);
        _rightExposureLerpers.SetAll(Palette.UiInertExposure, null, AnimProtocol.Skip);
        _bgExposureLerpers.SetAll(1, null, AnimProtocol.Skip);
        if (m.Icon.HasValOut(out var icon))
        {
            _iconGo.SetActive(true);
            _iconImage.Sprite = icon;
        }
        else
            _iconGo.SetActive(false);
        // Replaces the usable state assumed above: with false, the background drops from 1 to 0.75
        // and the sides take NotInteractableColor, all without animation.
        SetInteractable(m.IsInitiallyInteractable, AnimProtocol.Skip);
        _text.TextLerp.Set(_locRepo.Get(m.Title, []));
    }

    public void SetInteractable(bool isInteractable, AnimProtocol protocol)
    {
        // Written before the colours and exposure below, as both are worked out from it. The busy
        // flag is left alone, so a button made usable while its request waits still cannot be
        // clicked.
        _isInteractable = isInteractable;
        var ease = isInteractable ? WakeEase : DimEase;
        _leftColorLerpers.SetAll(StateColor, ease, protocol);
        _rightColorLerpers.SetAll(StateColor, ease, protocol);
        _bgExposureLerpers.SetAll(RestingBackground, ease, protocol);
        RefreshUi();
    }

    /// <summary>Works out whether a press would be taken: not while busy, and only while interactable.</summary>
    public void RefreshUi() => _canClick = !_isBusy && _isInteractable;

    /// <summary>
    /// The larger of the two layout heights, whatever the element and parameters: a preferred 40
    /// with a minimum of 48 gives 48.
    /// </summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickStart.Subscribe(HandleStart);
        _crier.OnClickConfirm.Subscribe(HandleConfirm);
        _crier.OnClickCancel.Subscribe(HandleCancel);
    }

    private void HandleStart()
    {
        if (NoM || _isBusy)
            return;
        var (sound, effect) = Phase(_appResourceRepo.Audio.UiClickStart, _appResourceRepo.Prefabs.FxiUiClickStart);
        _audio.DoUi(sound, _camMaster, this);
        _fxFactory.DoUiAt(_fxRoots, effect.Id, StateColor);
        // Dims the background while the press is held, from 1 to 0.6, or from 0.75 to 0.5 when
        // unusable; a confirm or cancel brings it back.
        Expose(Palette.UiClickStartExposure, _isInteractable ? 0.6f : 0.5f);
    }

    private void HandleConfirm()
    {
        if (NoM || _isBusy)
            return;
        var (sound, effect) = Phase(_appResourceRepo.Audio.UiClickConfirm, _appResourceRepo.Prefabs.FxiUiClickConfirm);
        _audio.DoUi(sound, _camMaster, this);
        foreach (var side in _leftExposureLerpers)
            side.Flash(Palette.UiClickConfirmExposure, Palette.UiInertExposure);
        foreach (var side in _rightExposureLerpers)
            side.Flash(Palette.UiClickConfirmExposure, Palette.UiInertExposure);
        // Flashes to 1.1 and settles at 1, or to 0.9 and settles at 0.75 when unusable, which also
        // undoes the dimming of the start phase.
        foreach (var background in _bgExposureLerpers)
            background.Flash(_isInteractable ? 1.1f : 0.9f, RestingBackground);
        _fxFactory.DoUiAt(_fxRoots, effect.Id, StateColor);
        // An unusable button has now given its feedback, and its owner is not told of the press.
        if (!_isInteractable)
            return;

        // Raised before the owner is called, because the owner may answer inside OnSelect; raised
        // afterwards, it would overwrite that answer and leave the button waiting.
        _isBusy = true;
        RefreshUi();
        // Ties the answer to this model. Without it, a late answer could release a button that is
        // waiting on a press made under a newer model.
        var mId = MId;
        M.OnSelect(
            new Request(() =>
            {
                // An answer for an earlier model changes nothing.
                if (HasM && MId == mId)
                {
                    // Ends the wait alone; if the owner made the button unusable meanwhile, it
                    // stays so.
                    _isBusy = false;
                    RefreshUi();
                }
            })
        );
    }

    private void HandleCancel()
    {
        if (NoM || _isBusy)
            return;
        // Puts back what the start phase changed, and sends the owner nothing.
        Expose(Palette.UiInertExposure, RestingBackground);
        _audio.DoUi(_appResourceRepo.Audio.UiClickCancel, _camMaster, this);
    }

    // A button that cannot be used answers every phase with the cancel sound and the start effect.
    private (AppAudioArray Sound, AppMono<ImpulseFx> Effect) Phase(AppAudioArray sound, AppMono<ImpulseFx> effect) =>
        _isInteractable
            ? (sound, effect)
            : (_appResourceRepo.Audio.UiClickCancel, _appResourceRepo.Prefabs.FxiUiClickStart);

    private void Expose(float sides, float background)
    {
        _leftExposureLerpers.SetAll(sides, Timing.NearInstantEase, AnimProtocol.Do);
        _rightExposureLerpers.SetAll(sides, Timing.NearInstantEase, AnimProtocol.Do);
        _bgExposureLerpers.SetAll(background, Timing.NearInstantEase, AnimProtocol.Do);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly LocId Title;
        /// <summary>
        /// When empty, Set hides the icon's object.
        /// </summary>
        public readonly Option<Sprite> Icon;
        public readonly Color BgColor;
        public readonly Color IsInteractableColor;
        public readonly Color NotInteractableColor;
        /// <summary>
        /// Just the starting state: later calls to SetInteractable do not change the model.
        /// </summary>
        public readonly bool IsInitiallyInteractable;
        /// <summary>
        /// The owner must respond to the Request it is given, or the button ignores presses until
        /// the next Set.
        /// </summary>
        public readonly Action<Request> OnSelect;

        public Model(
            LocId title,
            Option<Sprite> icon,
            Color bgColor,
            Color isInteractableColor,
            Color notInteractableColor,
            bool isInitiallyInteractable,
            Action<Request> onSelect
        )
        {
            Title = title;
            Icon = icon;
            BgColor = bgColor;
            IsInteractableColor = isInteractableColor;
            NotInteractableColor = notInteractableColor;
            IsInitiallyInteractable = isInitiallyInteractable;
            OnSelect = onSelect;
        }
    }

    /// <summary>An action as a row of a long list, as tall as the template's layout asks.</summary>
    public class Virtual(IAssetPool pool, AssetId<ActionWidget> asset, string label, Model m)
        : VirtualContentElement<ActionWidget, Model>(pool, asset, label, m);
}
