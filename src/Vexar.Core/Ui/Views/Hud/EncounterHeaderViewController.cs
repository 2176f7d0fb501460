namespace Vexar.Core.Ui;

/// <summary>The top line of a battle: the player's name, the pause button and, until the battle is decided, the way out.</summary>
public sealed class EncounterHeaderViewController : ViewController<EncounterHeaderViewController.Model>
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal Image _pauseImage = null!;
    internal VexarButton _pauseButton = null!;
    internal VexarButton _backButton = null!;
    internal TmpUiTextLerper _userText = null!;

    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _pauseButton.SetIsInteractable(m.EnableClockControl, AnimProtocol.Skip);
        _pauseButton.SceneObject.SetActive(m.EnableClockControl);
        _backButton.SetIsInteractable(m.CanGoBack, AnimProtocol.Skip);
        _backButton.SceneObject.SetActive(m.CanGoBack);
        OnOwnerNameChanged(m.Owner.Stats.ShownName, AnimProtocol.Skip);
        OnClockStateChanged(_encounterClock.State);
        RefreshUiForOutcomeOnEnd(m.LevelGraph.Result.Now, AnimProtocol.Skip);
        _cancels += _config.Bind(Configs.UiHandedness, OnUiHandednessChanged, BindProtocol.CallNow);
        _cancels += m.Owner.Stats.OnNameChanged.Subscribe(name => OnOwnerNameChanged(name, AnimProtocol.Do));
        _cancels += _encounterClock.OnStateChanged.Subscribe(state => OnClockStateChanged(state));
        _cancels += m.LevelGraph.Result.Bind(
            (EncounterResultForPlayer result) => OnConclusionChanged(result),
            BindProtocol.CallOnChange
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        _pauseButton.OnClicked.Subscribe(OnPauseClicked);
        _backButton.OnClicked.Subscribe(OnBackClicked);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && Input.WentDown(Key.P))
            OnPauseClicked();
    }

    protected override void DisposeM() => _cancels.Clear();

    // The buttons stay subscribed while the screen waits for its next battle, when there is nothing to call.
    private void OnPauseClicked()
    {
        if (HasM)
            M.OnClockToggle();
    }

    private void OnBackClicked()
    {
        if (HasM)
            M.OnBack();
    }

    private void OnOwnerNameChanged(string name, AnimProtocol p)
    {
        if (HasM)
            _userText.TextLerp.Set(name, new LinLerp(Timing.LongTime), p);
    }

    private void OnClockStateChanged(ClockState state)
    {
        if (HasM)
            _pauseImage.Color = state == ClockState.Running ? Palette.White : Palette.ScaryRed;
    }

    // One name line serves both hands here: it keeps to the side of the hand that holds the phone.
    private void OnUiHandednessChanged(UiHandedness hand)
    {
        if (NoM)
            return;
        switch (hand)
        {
            case UiHandedness.RightHanded:
                _userText.Tmp.Alignment = Alignment.Right;
                break;
            case UiHandedness.LeftHanded:
                _userText.Tmp.Alignment = Alignment.Left;
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::OnUiHandednessChanged "
                        + string.Format("could not handle {0} {1}", nameof(UiHandedness), hand)
                );
                break;
        }
    }

    private void OnConclusionChanged(EncounterResultForPlayer result) =>
        RefreshUiForOutcomeOnEnd(result, AnimProtocol.Do);

    // Once the battle is decided there is nothing left to run from.
    private void RefreshUiForOutcomeOnEnd(EncounterResultForPlayer encounterResult, AnimProtocol p)
    {
        var canGoBack = encounterResult == EncounterResultForPlayer.StillInCombat && M.CanGoBack;
        _backButton.SetIsInteractable(canGoBack, p);
        _backButton.SceneObject.SetActive(canGoBack);
    }

    public readonly record struct Model(
        ICharacter Owner,
        LevelGraph LevelGraph,
        bool EnableClockControl,
        bool CanGoBack,
        Action OnClockToggle,
        Action OnBack
    ) : IFlowModel;
}
