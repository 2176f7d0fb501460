namespace Vexar.Core.App;

/// <summary>The start-up screen's own dialog, for the time before the game's interface exists.</summary>
public sealed class StartupPopUp : Behaviour
{
    internal SceneObject _popUpLayout = null!;
    internal SceneObject _eventSystemGo = null!;
    internal Label _popUpMessageText = null!;
    internal VexarButton[] _buttons = [];
    internal Label[] _captions = [];

    // The captions' tints, which colour a choice's text along its gradient.
    internal TmpTextGradientLerper[] _gradientLerpers = [];

    private const string Owner = nameof(StartupSceneBootstrap);

    // What each button does next: closing the dialog, then the choice; none once it has run.
    private Option<Action> _onPopUpOptionAClicked;
    private Option<Action> _onPopUpOptionBClicked;

    public bool IsOpen => _popUpLayout.IsActive;

    /// <summary>A message with one button, whose caption and colour are the continuing choice's.</summary>
    public void HandlePopUp(string message, string continueText, Color continueColor, Action onContinue) =>
        Open(message, new Choice(continueText, continueColor, continueColor, onContinue));

    public void HandlePopUpNoContinue(string message) => Open(message);

    public void HandleChoice(
        string message,
        string optionAText,
        string optionBText,
        Color optionAColor,
        Color optionBColor,
        Action onOptionA,
        Action onOptionB
    ) =>
        Open(
            message,
            new Choice(optionAText, null, optionAColor, onOptionA),
            new Choice(optionBText, null, optionBColor, onOptionB)
        );

    /// <summary>
    /// A failure that the start cannot get past, with one button that quits at once. Its input is switched on, though
    /// the other dialogs without a choice leave it as it is: the start switches it off before anything is shown, and
    /// the one way out would not answer.
    /// </summary>
    public void HandleError(string message, string exitText) =>
        Open(message, new Choice(exitText, Palette.ScaryRed, null, Application.Quit, ClosesFirst: false));

    public void Close()
    {
        _eventSystemGo.SetActive(false);
        _popUpLayout.SetActive(false);
    }

    protected override void OnWake()
    {
        _buttons[0].OnClicked.Subscribe(OnOptionAClicked);
        _buttons[1].OnClicked.Subscribe(OnOptionBClicked);
    }

    public void OnOptionAClicked()
    {
        Log.Info($"{Owner}::{nameof(OnOptionAClicked)}");
        if (Take(ref _onPopUpOptionAClicked) is { } action)
            action();
        else
            Log.Exception(
                new VexarException(
                    $"{Owner}::{nameof(OnOptionAClicked)} has no invokation implementation for {nameof(_onPopUpOptionAClicked)}"
                )
            );
    }

    public void OnOptionBClicked()
    {
        Log.Info($"{Owner}::{nameof(OnOptionBClicked)}");
        if (Take(ref _onPopUpOptionBClicked) is { } action)
            action();
        else
            Log.Exception(
                new VexarException(
                    $"{Owner}::{nameof(OnOptionBClicked)} has no invokation implementation for {nameof(_onPopUpOptionBClicked)}"
                )
            );
    }

    // Cleared before it runs, so that a button's action runs at most once.
    private static Action? Take(ref Option<Action> pending)
    {
        var action = pending.ValOr(null);
        pending = default;
        return action;
    }

    private void Open(string message, params Choice[] choices)
    {
        _onPopUpOptionAClicked = Closing(choices, 0);
        _onPopUpOptionBClicked = Closing(choices, 1);
        // A message without buttons leaves the input as it was.
        if (choices.Length > 0)
            _eventSystemGo.SetActive(true);
        _popUpLayout.SetActive(true);
        _popUpMessageText.Text = message;
        foreach (var (index, button) in _buttons.Index())
            button.SceneObject.SetActive(index < choices.Length);
        foreach (var (index, choice) in choices.Index())
        {
            _captions[index].Text = choice.Text;
            if (choice.GradientColor is { } tint)
            {
                var gradient = _gradientLerpers[index];
                gradient.SetCurrentColor(tint);
                gradient.RefreshForValue(gradient.Value);
            }
            if (choice.TextColor is { } color)
                _captions[index].Color = color;
        }
    }

    private Option<Action> Closing(Choice[] choices, int index) =>
        index >= choices.Length ? default
        : choices[index].ClosesFirst
            ? new(() =>
            {
                Close();
                choices[index].OnChosen();
            })
        : new(choices[index].OnChosen);

    // A colour left out is left as it was.
    private readonly record struct Choice(
        string Text,
        Color? TextColor,
        Color? GradientColor,
        Action OnChosen,
        bool ClosesFirst = true
    );
}
