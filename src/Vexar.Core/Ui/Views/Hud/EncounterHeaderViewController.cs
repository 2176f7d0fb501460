namespace Vexar.Core.Ui;

/// <summary>The top line of a battle: the player's name, the pause button and, until the battle is decided, the way out.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterHeaderViewController : ViewController<EncounterHeaderViewController.Model>
{
    // The layout's switch for this screen's step lines; it writes none of its own.
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal Image _pauseImage = null!;
    internal VexarButton _pauseButton = null!;
    internal SceneObject _pauseGo = null!;
    internal VexarButton _backButton = null!;
    internal SceneObject _backGo = null!;
    internal UiTextLerper _userText = null!;
    internal SceneObject _userTextGo = null!;
    internal UiTextLerper _userTextLefty = null!;
    internal SceneObject _userTextLeftyGo = null!;

    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _pauseButton.SetIsInteractable(m.EnableClockControl, AnimProtocol.Skip);
        _pauseGo.SetActive(m.EnableClockControl);
        _backButton.SetIsInteractable(m.CanGoBack, AnimProtocol.Skip);
        _backGo.SetActive(m.CanGoBack);
        OnOwnerNameChanged(m.Owner.Stats.Name, AnimProtocol.Skip);
        OnClockStateChanged(new ValChange<ClockState>(_encounterClock.State));
        RefreshUiForOutcomeOnEnd(m.LevelGraph.Result.Now, AnimProtocol.Skip);
        _cancels += _config.Bind(Configs.UiHandedness, OnUiHandednessChanged, BindProtocol.CallNow);
        _cancels += m.Owner.Stats.OnNameChanged.Subscribe(name => OnOwnerNameChanged(name, AnimProtocol.Do));
        _cancels += _encounterClock.OnStateChanged.Subscribe(OnClockStateChanged);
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
        // P stands for a press of the pause button, shown or not, but not under a card: a card holds the fight already,
        // and P would set the fight going again behind it.
        if (HasM && Input.WentDown(Key.P) && !HitTest.IsOverlaid((UiTransform)_pauseButton.Transform))
            OnPauseClicked();
    }

    protected override void DisposeM() => _cancels.Clear();

    // The buttons stay subscribed while the screen waits for its next battle, when there is nothing to call.
    public void OnPauseClicked()
    {
        if (HasM)
            M.OnClockToggle();
    }

    public void OnBackClicked()
    {
        if (HasM)
            M.OnBack();
    }

    public void OnOwnerNameChanged(string newCharacterName, AnimProtocol p)
    {
        if (NoM)
            return;
        _userText.TextLerp.Set(newCharacterName, new LinLerp(Timing.LongTime).Some<ILerp>(), p);
        _userTextLefty.TextLerp.Set(newCharacterName, new LinLerp(Timing.LongTime).Some<ILerp>(), p);
    }

    public void OnClockStateChanged(ValChange<ClockState> c)
    {
        if (NoM)
            return;
        _pauseImage.Color = c.New switch
        {
            ClockState.Running => Palette.White,
            ClockState.Paused or ClockState.NoEncounter => Palette.ScaryRed,
            _ => throw new InvalidOperationException(string.Format("unhandled {0} {1}", nameof(ClockState), c.New)),
        };
    }

    // The name keeps to the side of the hand that holds the phone.
    public void OnUiHandednessChanged(UiHandedness i)
    {
        if (NoM)
            return;
        switch (i)
        {
            case UiHandedness.RightHanded:
                _userTextGo.SetActive(true);
                _userTextLeftyGo.SetActive(false);
                break;
            case UiHandedness.LeftHanded:
                _userTextGo.SetActive(false);
                _userTextLeftyGo.SetActive(true);
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::OnUiHandednessChanged "
                        + string.Format("could not handle {0} {1}", nameof(UiHandedness), i)
                );
                break;
        }
    }

    public void OnConclusionChanged(EncounterResultForPlayer result) =>
        RefreshUiForOutcomeOnEnd(result, AnimProtocol.Do);

    // Once the battle is decided there is nothing left to run from.
    public void RefreshUiForOutcomeOnEnd(EncounterResultForPlayer encounterResult, AnimProtocol p)
    {
        var canGoBack = encounterResult switch
        {
            EncounterResultForPlayer.StillInCombat => M.CanGoBack,
            EncounterResultForPlayer.Victory or EncounterResultForPlayer.Defeat => false,
            _ => throw new UnhandledCaseException<EncounterResultForPlayer>(encounterResult),
        };
        _backButton.SetIsInteractable(canGoBack, p);
        _backGo.SetActive(canGoBack);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            LevelGraph levelGraph,
            bool enableClockControl,
            bool canGoBack,
            Action onClockToggle,
            Action onBack
        )
        {
            Owner = owner;
            LevelGraph = levelGraph;
            EnableClockControl = enableClockControl;
            CanGoBack = canGoBack;
            OnClockToggle = onClockToggle;
            OnBack = onBack;
        }

        public readonly ICharacter Owner;
        public readonly LevelGraph LevelGraph;
        public readonly bool EnableClockControl;
        public readonly bool CanGoBack;
        public readonly Action OnClockToggle;
        public readonly Action OnBack;
    }
}
