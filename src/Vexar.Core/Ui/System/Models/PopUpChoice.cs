namespace Vexar.Core.Ui;

/// <summary>One choice of a pop-up.</summary>
public readonly record struct PopUpChoice(Option<Sprite> Icon, string Message, Action OnSelect)
{
    public PopUpChoice AddOnSelect(Action additionalOnSelect) => this with { OnSelect = OnSelect + additionalOnSelect };

    /// <summary>Puts a step in front of the choice, which takes effect only when that step answers its request.</summary>
    public PopUpChoice PrefaceOnSelect(Action<Request> additionalOnSelect)
    {
        var request = new Request(OnSelect);
        return this with { OnSelect = () => additionalOnSelect(request) };
    }

    public override string ToString() => Message;
}
