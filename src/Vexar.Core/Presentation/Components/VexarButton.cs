/*
 * Turns the start, confirm and cancel events of a LocalMouseCrier into sounds, effects, exposure
 * changes and the button's own events. OnWake subscribes the three handlers, which do nothing
 * while the component is disabled. The look lives in three groups of lerpers: face exposure,
 * background exposure and colour. Setters store the new state in fields first and then move the
 * lerpers, so ResetLook can rebuild the resting look from the fields alone. Sounds and effects
 * wait for _isResolved, while the look and the events do not.
 */
namespace Vexar.Core.Presentation;

/// <summary>
/// The game's button: gives the presses of a crier their sound, sparkle and look. While it is not interactable it
/// still answers a press, with a refusal, but raises no events.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiVexarButton, false)]
public sealed class VexarButton : BakedBehaviour
{
    /// <summary>
    /// Guards the use of the four services below, which are null until they are resolved.
    /// </summary>
    [ResolveIsResolved]
    private bool _isResolved;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [BakeLocal]
    internal LocalMouseCrier _crier = null!;
    internal UiTransform[] _fxRoots = [];
    internal FloatLerper[] _bgExposureLerpers = [];
    internal FloatLerper[] _exposureLerpers = [];
    internal ColorLerper[] _colorLerpers = [];
    internal Color _color = Palette.HappyGreen;
    internal Color _notInteractableColor = Palette.ScaryRed;
    internal Color _fxColor = Palette.ScaryRed;
    /// <summary>
    /// Decides whether _fxColor or _color tints the effects; _fxColor has no influence on them
    /// while this is false.
    /// </summary>
    internal bool _useFxColorOverride;
    internal bool _isInteractable = true;
    internal bool _showLog;

    /// <summary>
    /// Raised by the first disable and not lowered by enabling, so each later enable resets the
    /// look. The first enable skips it, because OnStart does that work.
    /// </summary>
    [ShowOnly]
    private bool _needsLerperResetOnEnable;

    public bool PlayClickSound { get; set; } = true;
    public Color Color => _color;
    public Color NotInteractableColor => _notInteractableColor;
    public Color FxColor => _fxColor;
    public bool IsInteractable => _isInteractable;
    public SubEvent OnClickStarted { get; } = new();
    public SubEvent OnClicked { get; } = new();

    private Color EffectColor => _useFxColorOverride ? _fxColor : _color;

    /// <summary>
    /// Moves only the background and the colour, since the face rests at the same exposure in both
    /// states. The flag changes at once, so a press that is under way when the button goes dead
    /// gets no confirm or cancel.
    /// </summary>
    public void SetIsInteractable(bool isInteractable, AnimProtocol p)
    {
        _isInteractable = isInteractable;
        ILerp ease = isInteractable ? Timing.NormalEase : Timing.ShortEase;
        SetAll(
            _bgExposureLerpers,
            isInteractable ? Palette.UiBgInertExposure : Palette.UiBgNotInteractableInertExposure,
            ease,
            p
        );
        SetAll(_colorLerpers, isInteractable ? _color : _notInteractableColor, ease, p);
    }

    /// <summary>
    /// While the button is not interactable the colour is only stored, and SetIsInteractable or
    /// ResetLook shows it later.
    /// </summary>
    public void SetInteractableColor(Color interactableColor, AnimProtocol p)
    {
        _color = interactableColor;
        if (_isInteractable)
            SetAll(_colorLerpers, _color, Timing.NormalEase, p);
    }

    public void SetNotInteractableColor(Color notInteractableColor, AnimProtocol p)
    {
        _notInteractableColor = notInteractableColor;
        if (!_isInteractable)
            SetAll(_colorLerpers, _notInteractableColor, Timing.NormalEase, p);
    }

    /// <summary>
    /// An empty option ends the override, so effects go back to the interactable colour; the old
    /// _fxColor stays stored but unused.
    /// </summary>
    public void SetFxColor(Option<Color> fxColorO)
    {
        _useFxColorOverride = fxColorO.HasValOut(out var color);
        if (_useFxColorOverride)
            _fxColor = color;
    }

    /// <summary>Forgets the press in progress, so that it raises nothing more.</summary>
    public void BreakClick() => _crier.BreakClick();

    /// <summary>Whether Tab has brought the keys to it, so that Enter or Space would press it.</summary>
    public bool HasTheKeys => _crier._keyStop?.IsSelected == true;

    /// <summary>
    /// Colours, the interactable flag and the sound switch keep their values, and the look snaps to
    /// what they say.
    /// </summary>
    public void Clear()
    {
        OnClicked.Clear();
        OnClickStarted.Clear();
        _crier.Clear();
        ResetLook();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _needsLerperResetOnEnable = false;
        _crier.OnClickStart.Subscribe(HandleClickStart);
        _crier.OnClickConfirm.Subscribe(HandleClickConfirm);
        _crier.OnClickCancel.Subscribe(HandleClickCancel);
    }

    protected override void OnStart()
    {
        // An owner often fills the button before its first frame, and a dead button must not look alive.
        ResetLook();
    }

    protected override void OnEnable()
    {
        if (_needsLerperResetOnEnable)
            ResetLook();
    }

    protected override void OnDisable() => _needsLerperResetOnEnable = true;

    private void HandleClickStart()
    {
        if (!Enabled)
            return;
        // A refused press gets the cancel sound and an effect in the not-interactable colour, so
        // this must come before the return below that spares it the exposure change and the event.
        Play(audio => _isInteractable ? audio.UiClickStart : audio.UiClickCancel);
        if (_isResolved)
            _fxFactory.DoUiAt(
                _fxRoots,
                _appResourceRepo.Prefabs.FxiUiClickStart.Id,
                _isInteractable ? EffectColor : _notInteractableColor
            );
        if (!_isInteractable)
            return;
        Expose(Palette.UiClickStartExposure, Palette.UiBgClickStartExposure, AnimProtocol.Do);
        Trace(nameof(HandleClickStart));
        OnClickStarted.Invoke();
    }

    private void HandleClickConfirm()
    {
        if (!Enabled || !_isInteractable)
            return;
        Play(audio => audio.UiClickConfirm);
        // Both groups go to their peak and then fall back to rest by themselves, so no later event
        // is needed to end the flash.
        Flash(_exposureLerpers, Palette.UiClickConfirmExposure, Palette.UiInertExposure);
        Flash(_bgExposureLerpers, Palette.UiBgClickConfirmExposure, Palette.UiBgInertExposure);
        if (_isResolved)
            _fxFactory.DoUiAt(_fxRoots, _appResourceRepo.Prefabs.FxiUiClickConfirm.Id, EffectColor);
        Trace(nameof(HandleClickConfirm));
        // Raised last, so subscribers run after the button has started its own sound, flash and
        // effect.
        OnClicked.Invoke();
    }

    /// <summary>
    /// Undoes the exposures that HandleClickStart raised. A confirm does not pass through here, as
    /// its flash ends at the same resting values.
    /// </summary>
    private void HandleClickCancel()
    {
        if (!Enabled || !_isInteractable)
            return;
        Expose(Palette.UiInertExposure, Palette.UiBgInertExposure, AnimProtocol.Do);
        Play(audio => audio.UiClickCancel);
        Trace(nameof(HandleClickCancel));
    }

    /// <summary>Shows the resting look of the state the button is in.</summary>
    private void ResetLook()
    {
        var background = _isInteractable ? Palette.UiBgInertExposure : Palette.UiBgNotInteractableInertExposure;
        Expose(Palette.UiInertExposure, background, AnimProtocol.Skip);
        SetAll(_colorLerpers, _isInteractable ? _color : _notInteractableColor, Timing.NormalEase, AnimProtocol.Skip);
    }

    private void Expose(float face, float background, AnimProtocol p)
    {
        SetAll(_exposureLerpers, face, Timing.NearInstantEase, p);
        SetAll(_bgExposureLerpers, background, Timing.NearInstantEase, p);
    }

    /// <summary>
    /// Takes a selector rather than a sound, so that the audio repository is read only after the
    /// check that it has been resolved.
    /// </summary>
    private void Play(Func<IAppAudioRepo, AppAudioArray> sound)
    {
        if (!_isResolved || !PlayClickSound)
            return;
        ITref place = _camMaster.GetUiSpaceTref(new StaticTref(Transform.Position, Transform.Rotation), 1);
        _audio.Do(new AudioAppAudioArrayRequest(sound(_appResourceRepo.Audio), VolumeChannel.UiFx, place.Some()));
    }

    private void Trace(string handler)
    {
        if (_showLog)
            Log.Info($"{nameof(VexarButton)}::{handler} {SceneObject.Name}");
    }

    /// <summary>
    /// The second Set runs from the callback of the first, so the fall to rest begins once the peak
    /// is reached. Starting both at once would give each lerper two targets together.
    /// </summary>
    private static void Flash(FloatLerper[] lerpers, float peak, float rest)
    {
        foreach (var lerper in lerpers)
            lerper.Set(peak, Timing.NearInstantEase, () => lerper.Set(rest, Timing.NormalEase));
    }

    private static void SetAll<T>(IEnumerable<Lerper<T>> lerpers, T value, ILerp ease, AnimProtocol p)
    {
        foreach (var lerper in lerpers)
            lerper.Set(value, ease, p);
    }
}
