/*
 * Runs a menu entry whose look is driven by two sources: the phases of a press, and the owner's
 * SetIsCurrentlySelected. Presses move the exposure of caption and icon, and a confirmed one also
 * calls the model's OnSelect. Being current is a separate state that sets the icon's colour and
 * whether the entry can be pressed. The glow follows the model's IsRelevant until DisposeM clears
 * the binding.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// One entry of the Zedoz's home menu. It answers each phase of a press with a sound and a flash, tells its owner
/// when it is chosen, glows while it has something new, and greys its icon while another entry's page is shown.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozDirectoryWidget : MControllerBehaviour<ZedozDirectoryWidget.Model>
{
    /// <summary>
    /// The exposures that caption and icon return to after each flash; Set, confirm and cancel
    /// share them so that they agree on the resting look.
    /// </summary>
    private const float CaptionRest = 1;
    private const float IconRest = 1.1f;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal LocalMouseCrier _crier = null!;
    internal UiTextLerper _text = null!;
    internal FloatLerper _textExposureLerper = null!;
    internal FloatLerper _iconExposureLerper = null!;
    internal ColorLerper _iconColorLerper = null!;
    internal FloatLerper _isRelevantLerper = null!;
    internal UiTransform _t = null!;

    private CancelBundle _cancels = new();

    /// <summary>
    /// Choosing the entry does not change this by itself; it changes only when
    /// SetIsCurrentlySelected is called while a model is set.
    /// </summary>
    public bool IsCurrentlySelected { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Title);
        _iconColorLerper.Set(Color.White);
        _textExposureLerper.Set(CaptionRest);
        _iconExposureLerper.Set(IconRest);
        // Takes the full confirm path, with sound and effect, and calls OnSelect before Set
        // returns, so the owner must be ready for it by then. It follows the resets above, which
        // would otherwise overwrite the flash it starts.
        if (m.IsInitiallySelected)
            OnClickConfirm();

        // CallNow applies the present value too, so the glow does not wait for the first change.
        _cancels += m.IsRelevant.Bind(
            (bool isRelevant, AnimProtocol p) => _isRelevantLerper.Set(isRelevant ? 1 : 0, Timing.ShortEase, p),
            BindProtocol.CallNow
        );
    }

    /// <summary>Chooses the entry as a confirmed press would, even the current one.</summary>
    public void Select() => OnClickConfirm();

    public void SetIsCurrentlySelected(bool isSelected)
    {
        if (NoM)
            return;

        IsCurrentlySelected = isSelected;
        _crier.SetIsInteractable(!isSelected);
        // Tab passes the current entry by, as a press does nothing there.
        _crier._keyStop?.IsInteractable = !isSelected;
        _iconColorLerper.Set(isSelected ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1), Timing.NormalEase);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickStart.Subscribe(OnClickStart);
        _crier.OnClickConfirm.Subscribe(OnClickConfirm);
        _crier.OnClickCancel.Subscribe(OnClickCancel);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// Holds the pressed look, caption dimmed from 1 to 0.6 and icon raised from 1.1 to 1.5, until
    /// a confirm or cancel brings both back.
    /// </summary>
    private void OnClickStart()
    {
        if (NoM)
            return;

        _audio.DoUi(_appResourceRepo.Audio.UiClickStart);
        _textExposureLerper.Set(0.6f, Timing.NearInstantEase);
        _iconExposureLerper.Set(1.5f, Timing.NearInstantEase);
    }

    private void OnClickConfirm()
    {
        if (NoM)
            return;

        _audio.DoUi(_appResourceRepo.Audio.UiClickConfirm, _camMaster, this);
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiUiClickConfirm.Id,
            new ImpulseFx.Model(new StaticTref(_t), HexStyle.Default, ScalingMode.Multiply, 1)
        );
        // After a press the caption goes from 0.6 up to 1.1, then eases to 1; the second step
        // waits for the first to finish.
        _textExposureLerper.Set(
            1.1f,
            Timing.NearInstantEase,
            () => _textExposureLerper.Set(CaptionRest, Timing.NormalEase)
        );
        _iconExposureLerper.Set(3, Timing.NearInstantEase, () => _iconExposureLerper.Set(IconRest, Timing.NormalEase));
        // Comes last, so the feedback has already started when the owner reacts.
        M.OnSelect();
    }

    private void OnClickCancel()
    {
        if (NoM)
            return;

        _audio.DoUi(_appResourceRepo.Audio.UiClickCancel, _camMaster, this);
        _textExposureLerper.Set(CaptionRest, Timing.NormalEase);
        _iconExposureLerper.Set(IconRest, Timing.NormalEase);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Title;
        public readonly IReadable<bool> IsRelevant;
        public readonly bool IsInitiallySelected;
        public readonly Action OnSelect;

        public Model(string title, IReadable<bool> isRelevant, bool isInitiallySelected, Action onSelect)
        {
            Title = title;
            IsRelevant = isRelevant;
            IsInitiallySelected = isInitiallySelected;
            OnSelect = onSelect;
        }
    }
}
