namespace Vexar.Core.Ui;

/// <summary>One line of a check list: green when on, red when off.</summary>
public sealed class PopUpCheckOptionWidget : MControllerBehaviour<PopUpCheckOptionWidget.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal Image _image = null!;

    internal Image _mark = null!;
    internal UiTextLerper _text = null!;
    internal VexarButton _toggleButton = null!;
    private bool _hasPendingToggle;

    public bool State { get; private set; }

    public override void Set(Model m)
    {
        base.Set(m);
        _hasPendingToggle = false;
        _text.TextLerp.Set(m.Message);
        _image.ShowIfAny(m.Icon.SomeNotNull());
        Become(m.InitialState, AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _toggleButton.OnClicked.Subscribe(() => _hasPendingToggle = HasM);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !_hasPendingToggle)
            return;
        _hasPendingToggle = false;
        _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);
        Become(!State, AnimProtocol.Do);
        M.OnToggled(State);
    }

    private void Become(bool state, AnimProtocol p)
    {
        _mark.Enabled = State = state;
        _text.ColorLerp.Set(state ? Palette.HappyGreen : Palette.ScaryRed, Timing.NearInstantEase, p);
    }

    public readonly record struct Model(Sprite? Icon, string Message, bool InitialState, Action<bool> OnToggled)
        : IFlowModel;
}
