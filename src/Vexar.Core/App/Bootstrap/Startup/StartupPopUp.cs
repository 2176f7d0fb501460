namespace Vexar.Core.App;

/// <summary>The start-up screen's own dialog, for the time before the game's interface exists.</summary>
public sealed class StartupPopUp : Behaviour
{
    internal SceneObject _popUpLayout = null!;
    internal SceneObject _eventSystemGo = null!;
    internal Label _popUpMessageText = null!;
    internal VexarButton[] _buttons = [];
    internal Label[] _captions = [];

    private Choice[] _choices = [];

    public bool IsOpen => _popUpLayout.IsActive;

    public void HandlePopUp(string message, Choice onContinue) => Open(message, onContinue);

    public void HandlePopUpNoContinue(string message) => Open(message);

    public void HandleChoice(string message, Choice optionA, Choice optionB) => Open(message, optionA, optionB);

    public void Close()
    {
        _choices = [];
        _eventSystemGo.SetActive(false);
        _popUpLayout.SetActive(false);
    }

    protected override void OnWake()
    {
        foreach (var (index, button) in _buttons.Index())
            button.OnClicked.Subscribe(() => Choose(index));
    }

    private void Open(string message, params Choice[] choices)
    {
        _choices = choices;
        _eventSystemGo.SetActive(choices.Length > 0);
        _popUpLayout.SetActive(true);
        _popUpMessageText.Text = message;
        foreach (var (index, button) in _buttons.Index())
            button.SceneObject.SetActive(index < choices.Length);
        foreach (var (index, choice) in choices.Index())
        {
            _captions[index].Text = choice.Text;
            _buttons[index].SetInteractableColor(choice.Color, AnimProtocol.Skip);
        }
    }

    private void Choose(int index)
    {
        if (index >= _choices.Length)
            return;
        var action = _choices[index].OnChosen;
        Close();
        action();
    }

    /// <summary>A button of the dialog.</summary>
    public readonly record struct Choice(string Text, Color Color, Action OnChosen);
}
