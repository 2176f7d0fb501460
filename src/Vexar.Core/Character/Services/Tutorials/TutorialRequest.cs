namespace Vexar.Core.Character;

/// <summary>Which tutorial to show, how, and whom to tell.</summary>
public sealed class TutorialRequest(
    Id<TutorialModel> id,
    TutorialRequest.TutorialStyle style,
    TutorialVisibilityProtocol visibility,
    Action? onStart,
    Action? onEnd,
    Action? onIsOrAlreadyWasCompleted
)
{
    public enum TutorialStyle
    {
        PopUp,
        FullScreen,
    }

    public TutorialRequest(
        Id<TutorialModel> id,
        TutorialStyle style,
        TutorialVisibilityProtocol visibility,
        Action? onIsOrAlreadyWasCompleted = null
    )
        : this(id, style, visibility, null, null, onIsOrAlreadyWasCompleted) { }

    public Id<TutorialModel> TId => id;
    public TutorialStyle Style => style;
    public TutorialVisibilityProtocol Visibility { get; set; } = visibility;
    public Option<Action> OnStart { get; } = new(onStart);
    public Option<Action> OnEnd { get; } = new(onEnd);
    public Option<Action> OnIsOrAlreadyWasCompleted { get; } = new(onIsOrAlreadyWasCompleted);

    public override string ToString() => $"tId: '{TId}', style: '{Style}', vis: '{Visibility}'";
}
