/*
 * Animates one option of the hub and keeps its line attached while it moves. Set brings the look
 * to rest, sizes the line's buffer and binds the highlight; from then on OnStep lays the line anew
 * in each step. The hub drives position and scale through MatchTo and HideTo, and the selected
 * state through SetCurrentlySelected. Presses arrive from the crier, change the exposures and end
 * in the model's OnSelect.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// One option of the eye's hub: a round button with an icon and a title, tied to the eye by a line that trembles while
/// the option is held. The hub moves it out and back; the widget makes the motions, the press feedback and the line.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PopUpEyeNavigationHubOptionWidget : MControllerBehaviour<PopUpEyeNavigationHubOptionWidget.Model>
{
    internal const float Side = 225;

    /// <summary>
    /// The exposures that Set starts from and that a cancelled or confirmed press returns to, so
    /// feedback ends where it began.
    /// </summary>
    private const float RestTitle = 1;
    private const float RestBg = 1;
    private const float RestIcon = 1.1f;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal UiTransform _rect = null!;
    internal FloatLerper _scaleLerper = null!;
    internal Vector3Lerper _positionLerper = null!;
    internal LocalMouseCrier _crier = null!;
    internal Image _iconImage = null!;
    internal FloatLerper _bgExposureLerper = null!;
    internal FloatLerper _iconExposureLerper = null!;
    internal FloatLerper _titleExposureLerper = null!;
    internal UiTextLerper _titleLerper = null!;
    internal LineRenderer _line = null!;
    internal LineWidthLerper _lineWidthLerper = null!;
    internal FloatLerper _isSelectedLerper = null!;
    internal FloatLerper _isHighlightedLerper = null!;

    /// <summary>
    /// Handed to PlaceLine while the option is held; null in its place gives a straight line.
    /// PlaceLine takes 0.5 from each value, so that the points stray to both sides.
    /// </summary>
    private static readonly Func<float> Tremble = () => Rand.Value;
    private readonly float _spasmStrength = 0.2f;
    /// <summary>
    /// One entry for each point of the line, written over in every step instead of allocated again.
    /// It is empty until Set, and OnStep draws nothing while it is.
    /// </summary>
    private Vector3[] _workingLinePos = [];
    private bool _isCurrentlySelected;
    private bool _isCurrentlyHighlighted;
    /// <summary>
    /// Holds the highlight binding of the current model. DisposeM clears it, so that changes in an
    /// old model's highlight no longer reach the row.
    /// </summary>
    private CancelBundle _cancels = new();

    public bool IsCurrentlySelected => _isCurrentlySelected;
    public bool IsCurrentlyHighlighted => _isCurrentlyHighlighted;
    public Option<UiTransform> RootTarget => HasM ? M.RootTarget.Some() : default;

    public override void Set(Model m)
    {
        base.Set(m);
        _titleExposureLerper.Set(RestTitle);
        _bgExposureLerper.Set(RestBg);
        _iconExposureLerper.Set(RestIcon);
        _workingLinePos = new Vector3[_line.PointCount];
        // The line starts without width; the timed MatchTo is what widens it.
        _lineWidthLerper.Set(0);
        // Both sides are fixed here because ScaleToMatch measures targets against this size: the
        // diagonal of 225 by 225 is about 318.
        _rect.SetSize(LayoutAxis.Horizontal, Side);
        _rect.SetSize(LayoutAxis.Vertical, Side);
        _titleLerper.TextLerp.Set(m.Title);
        _iconImage.Sprite = m.Icon;
        // CallNow runs the handler during Set, so the highlight is right from the start and not
        // only after its first change.
        _cancels += m.IsHighlighted.Bind(
            (bool isHighlighted, AnimProtocol p) =>
            {
                _isCurrentlyHighlighted = isHighlighted;
                _isHighlightedLerper.Set(isHighlighted ? 1 : 0, Timing.NormalEase, p);
            },
            BindProtocol.CallNow
        );
    }

    /// <summary>
    /// Where the points of the line lie: point i at i / n of the way from the option to the eye, so that the last one
    /// stops a segment short. Held, each but the first trembles by up to half its strength, most in the middle.
    /// </summary>
    internal static void PlaceLine(Span<Vector3> points, Vector3 from, Vector3 to, float spasm, Func<float>? random)
    {
        var n = points.Length;
        for (var i = 0; i < n; i++)
        {
            // With five points t is 0, 0.2, 0.4, 0.6 and 0.8. The cast matters: integer division
            // would give 0 for each and pile the points up on the option.
            var t = Maths.Clamp01((float)i / n);
            var point = Vector3.Mix(from, to, t);
            if (random is not null)
            {
                // The sine is 0 at the option and 1 halfway. With a strength of 0.2 the middle
                // strays by up to 0.1 on each axis, and a point at a quarter of the way by about
                // 0.07.
                var h = MathF.Sin(t * MathF.PI) * spasm;
                point += new Vector3(random() - 0.5f, random() - 0.5f, random() - 0.5f) * h;
            }
            points[i] = point;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnClickStart.Subscribe(OnPressStart);
        _crier.OnClickCancel.Subscribe(OnPressCancel);
        _crier.OnClickConfirm.Subscribe(OnPressConfirm);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM || _workingLinePos.Length == 0)
            return;
        // Both ends are read again in each step, so the line follows while the option or the eye
        // moves.
        PlaceLine(
            _workingLinePos,
            Transform.Position,
            M.LineToTref.Position,
            _spasmStrength,
            _crier.IsCurrentlyBeingClicked ? Tremble : null
        );
        _line.SetPoints(_workingLinePos);
    }

    protected override void DisposeM() => _cancels.Clear();

    /// <summary>
    /// A selected option stops taking clicks until it is deselected. Without a model nothing
    /// changes, not even the flag.
    /// </summary>
    public void SetCurrentlySelected(bool isSelected, AnimProtocol protocol)
    {
        if (!HasM)
            return;
        _isCurrentlySelected = isSelected;
        _crier.SetIsInteractable(!isSelected);
        _isSelectedLerper.Set(isSelected ? 1 : 0, Timing.NormalEase, protocol);
    }

    /// <summary>How much an option is scaled to cover a rectangle: the ratio of the lengths of their sizes.</summary>
    internal static float ScaleToMatch(Vector2 target, Vector2 own) => target.Length() / own.Length();

    /// <summary>
    /// Jumps to the target and leaves the line's width alone. The scale is uniform, so it covers
    /// exactly only a target of the same proportions: 450 by 450 gives 2, while 450 by 300 gives
    /// about 1.7.
    /// </summary>
    public void MatchTo(UiTransform target)
    {
        _scaleLerper.Set(ScaleToMatch(target.Size, _rect.Size));
        _positionLerper.Set(target.LocalPosition);
    }

    /// <summary>
    /// Moves the option out from source, which has to be in the same local space as the target's
    /// LocalPosition. With a time of zero or less source is ignored, the option jumps, and
    /// onFinished runs before the method returns.
    /// </summary>
    public void MatchTo(Vector3 source, UiTransform target, float time, Option<Action> onFinished)
    {
        _lineWidthLerper.Set(1, new EaseLerp(time));
        if (time <= 0)
        {
            MatchTo(target);
            onFinished.ValOr(null)?.Invoke();
            return;
        }

        // Scale and position share one curve, so they stay in step. Only the position carries
        // onFinished, which keeps it from being called twice.
        var curve = new PowLerp(time, 0.5f);
        _scaleLerper.Set(ScaleToMatch(target.Size, _rect.Size), curve);
        _positionLerper.Set(source, target.LocalPosition, curve, onFinished.ValOr(null));
    }

    /// <summary>
    /// The way back: the line thins out while the option shrinks to nothing at the target. As in
    /// MatchTo, a time of zero or less jumps and calls onFinished at once.
    /// </summary>
    public void HideTo(UiTransform target, float time, Option<Action> onFinished)
    {
        _lineWidthLerper.Set(0, new EaseLerp(time));
        if (time <= 0)
        {
            _scaleLerper.Set(0);
            _positionLerper.Set(target.LocalPosition);
            onFinished.ValOr(null)?.Invoke();
            return;
        }

        var ease = new EaseLerp(time);
        _scaleLerper.Set(0, ease);
        _positionLerper.Set(target.LocalPosition, ease, onFinished.ValOr(null));
    }

    /// <summary>
    /// Dims title and background and brightens the icon. This look stays until a cancel or a
    /// confirm brings the exposures back to rest.
    /// </summary>
    private void OnPressStart()
    {
        if (!HasM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.UiClickStart, _camMaster, this);
        _titleExposureLerper.Set(0.6f, Timing.NearInstantEase);
        _bgExposureLerper.Set(0.6f, Timing.NearInstantEase);
        _iconExposureLerper.Set(1.5f, Timing.NearInstantEase);
    }

    private void OnPressCancel()
    {
        if (!HasM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.UiClickCancel, _camMaster, this);
        _titleExposureLerper.Set(RestTitle, Timing.NormalEase);
        _bgExposureLerper.Set(RestBg, Timing.NormalEase);
        _iconExposureLerper.Set(RestIcon, Timing.NormalEase);
    }

    private void OnPressConfirm()
    {
        if (!HasM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.UiClickConfirm, _camMaster, this);
        _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxiUiClickConfirm.Id,
            new ImpulseFx.Model(new StaticTref(_rect), HexStyle.Default, ScalingMode.Multiply, 1)
        );
        _titleExposureLerper.Flash(1.1f, RestTitle);
        _bgExposureLerper.Flash(1.1f, RestBg);
        _iconExposureLerper.Flash(3, RestIcon);
        // Called last, so the sound, the effect and the flashes have already started whatever the
        // callback does to this row.
        M.OnSelect();
    }

    /// <summary>The option's look, where it rests, what lights it, and what a press does.</summary>
    public readonly struct Model : IFlowModel
    {
        public readonly string Title;
        public readonly Sprite Icon;
        public readonly UiTransform RootTarget;
        public readonly IReadable<bool> IsHighlighted;
        public readonly Option<INavNode> Node;
        /// <summary>
        /// Asked for its position in each step, so it may move while the option is shown.
        /// </summary>
        public readonly ITref LineToTref;
        public readonly Action OnSelect;

        public Model(
            string title,
            Sprite icon,
            UiTransform rootTarget,
            IReadable<bool> isHighlighted,
            Option<INavNode> node,
            ITref lineToTref,
            Action onSelect
        )
        {
            Title = title;
            Icon = icon;
            RootTarget = rootTarget;
            IsHighlighted = isHighlighted;
            Node = node;
            LineToTref = lineToTref;
            OnSelect = onSelect;
        }
    }
}
