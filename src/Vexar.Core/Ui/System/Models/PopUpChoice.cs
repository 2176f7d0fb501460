namespace Vexar.Core.Ui;

/// <summary>One choice of a pop-up.</summary>
public readonly struct PopUpChoice
{
    public Option<Sprite> Icon { get; }
    public string Message { get; }
    public Action OnSelect { get; }

    public PopUpChoice(Option<Sprite> icon, string message, Action onSelect) =>
        (Icon, Message, OnSelect) = (icon, message, onSelect);

    public PopUpChoice AddOnSelect(Action additionalOnSelect) => new(Icon, Message, OnSelect + additionalOnSelect);

    /// <summary>Puts a step in front of the choice, which takes effect only when that step answers its request.</summary>
    public PopUpChoice PrefaceOnSelect(Action<Request> additionalOnSelect)
    {
        var request = new Request(OnSelect);
        return new(Icon, Message, () => additionalOnSelect(request));
    }

    public override string ToString() => Message;
}
