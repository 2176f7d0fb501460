/*
 * Runs one keypad symbol as a three-state button with a separate highlight. Set loads the sprite,
 * colours, sound and effect style from the model, then applies the first highlight and state
 * through the same methods the owner calls later, skipping the animation. SetState moves the
 * button, ground, rim, overlay and icon together, so a state's look is decided in one place. A
 * press calls the owner first, then plays the effect and sound prepared earlier.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// One symbol of the Zedoz keypad. Its owner moves it between dark, tappable and blazing, and may highlight it as
/// the symbol to tap next; a tap reports itself to the owner, then sparkles and sounds the symbol's note.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozKeypadKabbalahNodeWidget : MControllerBehaviour<ZedozKeypadKabbalahNodeWidget.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    internal VexarButton _selectButton = null!;
    internal UiTransform _fxRoot = null!;
    internal ImageAlphaLerper _bgAlphaLerper = null!;
    internal ImageAlphaLerper _rimAlphaLerper = null!;
    internal Image _overlayImage = null!;
    internal ImageAlphaLerper _overlayLerper = null!;
    internal Image _iconImage = null!;
    internal ColorLerper _iconColorLerper = null!;
    internal ColorLerper _inputHighlightColorLerper = null!;
    internal FloatLerper _inputHighlightLerper = null!;

    private State _currentState;
    private ITref _fxTref = null!;
    private HexStyle _style;
    /// <summary>
    /// Built once per model in Set, so each press reuses the same request.
    /// </summary>
    private AudioClipRequest? _dialSoundR;

    public State CurrentState => _currentState;
    /// <summary>
    /// Without a model the colours fall back to black and the type to Air, so Air alone does not
    /// prove that a symbol is set.
    /// </summary>
    public Color Color => HasM ? M.Node.Color : Color.Black;
    public Color LineColor => HasM ? M.Node.LineColor : Color.Black;
    public ZedozKabbalahNodeType NodeType => HasM ? M.Node.NodeType : ZedozKabbalahNodeType.Air;
    /// <summary>
    /// Read from the lerper and not from a stored flag, so it flips halfway through an animation:
    /// at 0.4 it is false, at 0.6 true.
    /// </summary>
    internal bool IsHighlighted => _inputHighlightLerper.LerpValue > 0.5f;

    public override void Set(Model m)
    {
        base.Set(m);
        _currentState = State.Interactable;
        _selectButton.SetInteractableColor(m.Node.Color, AnimProtocol.Skip);
        _iconImage.Sprite = m.Node.IconWithPadding.Val;
        _dialSoundR = new AudioClipRequest(m.Node.DialSound.Val, 1, VolumeChannel.UiFx, AudioProtocol.Once);
        _overlayLerper.Set(0);
        _overlayImage.Color = m.Node.Color;
        // Must follow the colour assignment, as it takes up the colour the image has at that
        // moment.
        _overlayLerper.SetColorToCurrentLocalImageColor();
        _iconColorLerper.Set(m.Node.Color);
        _inputHighlightColorLerper.Set(m.Node.LineColor);
        _style = new HexStyle(m.Node.Color);
        SetIsHighlighted(m.IsInitiallyHighlighted, null, AnimProtocol.Skip);
        // Runs last, so the model's initial state replaces the Interactable set at the top and
        // decides the final icon colour.
        SetState(m.InitialState, null, AnimProtocol.Skip);
    }

    public void SetState(State state, ILerp? l, AnimProtocol p)
    {
        if (NoM)
            return;

        _currentState = state;
        _selectButton.SetIsInteractable(state == State.Interactable, p);
        // Ground and rim are lit in two of the three states, and the overlay in one.
        // NotInteractable gives 0 for both, Interactable gives 1 and 0, and Blazing gives 1 and 1.
        var isLit = state != State.NotInteractable;
        _bgAlphaLerper.Set(isLit ? 1 : 0, l, p);
        _rimAlphaLerper.Set(isLit ? 1 : 0, l, p);
        _overlayLerper.Set(state == State.Blazing ? 1 : 0, l, p);
        // The blazing overlay has the node's own colour, so the icon changes to TextColor to stay
        // distinct from it.
        _iconColorLerper.Set(state == State.Blazing ? M.Node.TextColor : M.Node.Color, l, p);
    }

    public void SetIsHighlighted(bool isHighlighted, ILerp? l, AnimProtocol p) =>
        _inputHighlightLerper.Set(isHighlighted ? 1 : 0, l, p);

    protected override void OnWake()
    {
        base.OnWake();
        // Made once, since _fxRoot belongs to the widget and not to the model.
        _fxTref = new TransformTref(_fxRoot);
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        if (NoM)
            return;

        // The callback must leave the model in place, because M.Node is read straight after it.
        // The owner may change the state here; the effect and sound still follow.
        M.OnSelect();
        _fxFactory.DoUi(M.Node.DialFxi.Id, new ImpulseFx.Model(_fxTref, _style, ScalingMode.Multiply, 2));
        if (_dialSoundR is not null)
            _audio.Do(_dialSoundR);
    }

    /// <summary>How a symbol stands: dark and dead, ready to tap, or lit as part of the number.</summary>
    public enum State
    {
        NotInteractable = 0,
        Interactable = 1,
        Blazing = 2,
    }

    public readonly struct Model : IFlowModel
    {
        public readonly AppKabbalahNode Node;
        public readonly State InitialState;
        public readonly bool IsInitiallyHighlighted;
        public readonly Action OnSelect;

        public Model(AppKabbalahNode node, State initialState, bool isInitiallyHighlighted, Action onSelect)
        {
            Node = node;
            InitialState = initialState;
            IsInitiallyHighlighted = isInitiallyHighlighted;
            OnSelect = onSelect;
        }
    }
}
