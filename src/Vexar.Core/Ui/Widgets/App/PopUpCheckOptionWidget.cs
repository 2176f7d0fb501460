/*
 * Holds an on or off state that starts from the model and flips when the button is pressed. A
 * press only raises a flag; the next OnStep takes the flag down, flips the state, plays the click,
 * recolours the text and reports the new state. Set shows the initial state without animation,
 * sound or report.
 */
namespace Vexar.Core.Ui;

/// <summary>One line of a check list: green when on, red when off.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PopUpCheckOptionWidget : MControllerBehaviour<PopUpCheckOptionWidget.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal Image _image = null!;
    internal SceneObject _imageGo = null!;
    internal UiTextLerper _text = null!;
    internal VexarButton _toggleButton = null!;
    private bool _hasPendingToggle;

    /// <summary>Whether the option is switched on.</summary>
    public bool State;

    public override void Set(Model m)
    {
        base.Set(m);
        // Drops a press made under the previous model, which would otherwise flip the new option
        // on its first step.
        _hasPendingToggle = false;
        State = m.InitialState;
        _text.TextLerp.Set(m.Message);
        var hasIcon = m.Icon.HasValOut(out var icon);
        _imageGo.SetActive(hasIcon);
        if (hasIcon)
            _image.Sprite = icon;
        ShowState(AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _toggleButton.OnClicked.Subscribe(OnToggleClicked);
    }

    private void OnToggleClicked()
    {
        // A flag and not a count, so two presses before the next step flip the option once.
        if (HasM)
            _hasPendingToggle = true;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !_hasPendingToggle)
            return;
        _hasPendingToggle = false;
        State = !State;
        _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);
        ShowState(AnimProtocol.Do);
        // Called last, when State and the colour already agree: an option that began off passes
        // true on its first press.
        M.OnToggled(State);
    }

    private void ShowState(AnimProtocol p)
    {
        // Writing State directly leaves the colour as it was, since only Set and OnStep come
        // through here.
        _text.ColorLerp.Set(State ? Palette.HappyGreen : Palette.ScaryRed, Timing.NearInstantEase.Some<ILerp>(), p);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Option<Sprite> Icon;
        public readonly string Message;
        public readonly bool InitialState;
        public readonly Action<bool> OnToggled;

        public Model(Option<Sprite> icon, string message, bool initialState, Action<bool> onToggled)
        {
            Icon = icon;
            Message = message;
            InitialState = initialState;
            OnToggled = onToggled;
        }
    }
}
