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
        OnClockStateChanged(_encounterClock.State);
        _cancels += _config.Bind(Configs.UiHandedness, OnUiHandednessChanged, BindProtocol.CallNow);
        _cancels += m.Owner.Stats.OnNameChanged.Subscribe(OnOwnerNameChanged);
        _cancels += _encounterClock.OnStateChanged.Subscribe(state => OnClockStateChanged(state));
        _cancels += m.Result.Bind(
            (EncounterResultForPlayer result) => OnConclusionChanged(result),
            BindProtocol.CallNow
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

    private void OnOwnerNameChanged(string name) => _userText.TextLerp.Set(name, new LinLerp(Timing.LongTime));

    private void OnClockStateChanged(ClockState state) =>
        _pauseImage.Color = state == ClockState.Running ? Palette.White : Palette.ScaryRed;

    private void OnUiHandednessChanged(UiHandedness hand) =>
        _userText.Tmp.Alignment = hand == UiHandedness.LeftHanded ? Alignment.Left : Alignment.Right;

    // Once the battle is decided there is nothing left to run from.
    private void OnConclusionChanged(EncounterResultForPlayer result) =>
        _backButton.SceneObject.SetActive(M.CanGoBack && result == EncounterResultForPlayer.StillInCombat);

    public readonly record struct Model(
        ICharacter Owner,
        IReadable<EncounterResultForPlayer> Result,
        bool EnableClockControl,
        bool CanGoBack,
        Action OnClockToggle,
        Action OnBack
    ) : IFlowModel;
}
