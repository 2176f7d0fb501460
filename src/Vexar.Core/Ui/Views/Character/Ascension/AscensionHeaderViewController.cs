/*
 * Drives the header's controls from two sources: the orientation setting and the state of a travel
 * request. Set binds the label to the setting, so a press on the toggle only calls the
 * UserController and the label waits for the setting to change. Both travel buttons go through
 * Ask, which marks the bar busy and passes the model's action a Request whose callback frees it.
 * DisposeM cancels the binding and ends the back widget.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The bar over the ascension tree: the way back, the switch between a north-up and a heading-up sky, and the two
/// requests to go to the player's place or home. While a request is out the bar is busy and takes no press.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class AscensionHeaderViewController : ViewController<AscensionHeaderViewController.Model>
{
    internal const string NorthText = "North";
    internal const string DeviceHeadingText = "Device Heading";

    [ResolveStatic]
    private readonly IConfig _config = null!;

    internal BackWidget _back = null!;
    internal VexarButton _toggleOrientationButton = null!;
    internal VexarButton _goHomeButton = null!;
    internal VexarButton _goToPlayerLocationButton = null!;
    internal IUiTextLerper _toggleOrientationText = null!;

    private bool _isBusy;
    private CancelToken? _orientationT;

    internal bool IsBusy => _isBusy;

    public override void Set(Model m)
    {
        base.Set(m);
        _back.Set(new(m.GoBack, false));
        // The callback of a request made under an earlier model will not clear this flag, so each
        // Set starts from not busy.
        _isBusy = false;
        RefreshUiForIsBusy(null, AnimProtocol.Skip);
        // Set may run again while a binding is live; without this cancel, the old one would go on
        // driving the label too.
        _orientationT?.Cancel();
        _orientationT = _config.Bind(Configs.AscensionOrientation, OnOrientationModeChanged, BindProtocol.CallNow);
    }

    public void OnOrientationModeChanged(AscensionOrientationMode mode)
    {
        switch (mode)
        {
            case AscensionOrientationMode.DeviceHeadingIsUp:
                _toggleOrientationText.TextLerp.Set(DeviceHeadingText);
                break;
            case AscensionOrientationMode.NorthIsUp:
                _toggleOrientationText.TextLerp.Set(NorthText);
                break;
            default:
                // An unknown mode is logged, and the label keeps the text it had.
                Log.Error(
                    $"{GetType().Name}::OnOrientationModeChanged "
                        + string.Format("could not handle {0} '{1}'", nameof(AscensionOrientationMode), mode)
                );
                break;
        }
    }

    /// <summary>
    /// Reads _isBusy instead of taking it as an argument, so change the field first and then call
    /// this.
    /// </summary>
    public void RefreshUiForIsBusy(ILerp? lerp, AnimProtocol protocol)
    {
        _back.SetIsContextBusy(_isBusy, lerp, protocol);
        foreach (var button in (VexarButton[])[_toggleOrientationButton, _goHomeButton, _goToPlayerLocationButton])
            button.SetIsInteractable(!_isBusy, protocol);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _toggleOrientationButton.OnClicked.Subscribe(OnToggleOrientationClicked);
        _goHomeButton.OnClicked.Subscribe(OnGoHomeClicked);
        _goToPlayerLocationButton.OnClicked.Subscribe(OnGoToPlayerLocationClicked);
    }

    protected override void DisposeM()
    {
        _orientationT?.Cancel();
        _orientationT = null;
        _back.End();
        base.DisposeM();
    }

    private void OnToggleOrientationClicked()
    {
        if (HasM)
            M.UserController.ToggleOrientationMode();
    }

    private void OnGoHomeClicked() => Ask(M.OnGoHome);

    private void OnGoToPlayerLocationClicked() => Ask(M.OnGoToPlayerLocation);

    private void Ask(Action<Request> go)
    {
        if (!HasM)
            return;
        // Busy is set before the action runs, so an action that completes its request at once
        // still leaves the bar free.
        _isBusy = true;
        RefreshUiForIsBusy(Timing.NormalEase, AnimProtocol.Do);
        // Remembers which model the press belonged to. If the request ends after the view was
        // given another model, the ids differ and the callback leaves the new model's busy state
        // alone.
        var mId = MId;
        go(
            new Request(() =>
            {
                if (!HasM || mId != MId)
                    return;
                _isBusy = false;
                RefreshUiForIsBusy(Timing.ShortEase, AnimProtocol.Do);
            })
        );
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            AscensionUserController userController,
            Action<Request> onGoToPlayerLocation,
            Action<Request> onGoHome,
            UiGoBack goBack
        )
        {
            UserController = userController;
            OnGoToPlayerLocation = onGoToPlayerLocation;
            OnGoHome = onGoHome;
            GoBack = goBack;
        }

        public readonly AscensionUserController UserController;
        public readonly Action<Request> OnGoToPlayerLocation;
        public readonly Action<Request> OnGoHome;
        public readonly UiGoBack GoBack;
    }
}
