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
    internal UiTextLerper _userText = null!;

    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _pauseButton.SceneObject.SetActive(m.EnableClockControl);
        _userText.TextLerp.Set(m.Owner.Stats.ShownName);
        ShowClockState(_encounterClock.State);
        _cancels += _config.Bind(
            Configs.UiHandedness,
            hand => _userText.Tmp.Alignment = hand == UiHandedness.LeftHanded ? Alignment.Left : Alignment.Right,
            BindProtocol.CallNow
        );
        _cancels += m.Owner.Stats.OnNameChanged.Subscribe(name =>
            _userText.TextLerp.Set(name, new LinLerp(Timing.LongTime))
        );
        _cancels += _encounterClock.OnStateChanged.Subscribe(state => ShowClockState(state));
        _cancels += m.Result.Bind(
            (EncounterResultForPlayer result) =>
                _backButton.SceneObject.SetActive(m.CanGoBack && result == EncounterResultForPlayer.StillInCombat),
            BindProtocol.CallNow
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        _pauseButton.OnClicked.Subscribe(() => M.OnClockToggle?.Invoke());
        _backButton.OnClicked.Subscribe(() => M.OnBack?.Invoke());
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM && Input.WentDown(Key.P))
            M.OnClockToggle();
    }

    protected override void DisposeM() => _cancels.Clear();

    private void ShowClockState(ClockState state) =>
        _pauseImage.Color = state == ClockState.Running ? Palette.White : Palette.ScaryRed;

    public readonly record struct Model(
        ICharacter Owner,
        IReadable<EncounterResultForPlayer> Result,
        bool EnableClockControl,
        bool CanGoBack,
        Action OnClockToggle,
        Action OnBack
    ) : IFlowModel;
}
