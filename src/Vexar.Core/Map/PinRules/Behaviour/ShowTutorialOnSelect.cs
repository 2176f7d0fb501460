/*
 * Listens to the pin's selection from construction to disposal, and asks the tutorial service for
 * the model's tutorial whenever the new state is Selected. It keeps no count of its own:
 * Visibility travels with each request.
 */
namespace Vexar.Core.Map;

/// <summary>A tutorial asked for each time the pin is selected.</summary>
public sealed class ShowTutorialOnSelectRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public Id<TutorialModel> TutorialId { get; set; }
    public TutorialRequest.TutorialStyle Style { get; set; } = TutorialRequest.TutorialStyle.PopUp;
    public TutorialVisibilityProtocol Visibility { get; set; } = TutorialVisibilityProtocol.ShowOncePerCharacter;

    public override string ToString() => $"{nameof(ShowTutorialOnSelectRuleModel)} {TutorialId}";
}

/// <inheritdoc cref="ShowTutorialOnSelectRuleModel"/>
[BoundToRuleModel(typeof(ShowTutorialOnSelectRuleModel))]
public sealed class ShowTutorialOnSelectPinRule : PinRuleController<ShowTutorialOnSelectRuleModel>
{
    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    private CancelBundle _cancels = new();

    public ShowTutorialOnSelectPinRule(IPinChassis chassis, ShowTutorialOnSelectRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.OnSelectStateChanged.Subscribe(change =>
        {
            if (change.New == PinSelectState.Selected)
                _tutorials.Show(new(M.TutorialId, M.Style, M.Visibility));
        });

    public override void Dispose()
    {
        // Without this the chassis would still hold the callback, and selecting the pin would ask
        // for the tutorial after the rule was disposed.
        _cancels.Clear();
        base.Dispose();
    }
}
