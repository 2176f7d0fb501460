/*
 * Three small rules that each set one thing about interacting with a pin: whether it can be done,
 * how it begins and the verb shown for it. Each model holds the content's choice, and its
 * controller writes that to the chassis once, in the constructor. They listen to no events, so a
 * model changed afterwards has no effect on the pin.
 */
namespace Vexar.Core.Map;

/// <summary>The pin offers no interaction.</summary>
public sealed class CannotInteractRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public override string ToString() => nameof(CannotInteractRuleModel);
}

/// <inheritdoc cref="CannotInteractRuleModel"/>
[BoundToRuleModel(typeof(CannotInteractRuleModel))]
public sealed class CannotInteractPinRule : PinRuleController<CannotInteractRuleModel>
{
    public CannotInteractPinRule(IPinChassis chassis, CannotInteractRuleModel m)
        : base(chassis, m) => chassis.CanInteract = false;
}

/// <summary>How an interaction with the pin begins.</summary>
public sealed class CustomInteractUx : PinRuleModel
{
    public override int PinRulePriority => 60;

    public PinInteractionProtocol CustomInteractionProtocol { get; set; } = PinInteractionProtocol.None;

    public override string ToString() => $"{nameof(CustomInteractUx)} '{CustomInteractionProtocol}'";
}

/// <inheritdoc cref="CustomInteractUx"/>
[BoundToRuleModel(typeof(CustomInteractUx))]
public sealed class CustomInteractUxPinRule : PinRuleController<CustomInteractUx>
{
    /// <summary>
    /// Written without a check, so a model left at its default sets the pin's protocol to None.
    /// </summary>
    public CustomInteractUxPinRule(IPinChassis chassis, CustomInteractUx m)
        : base(chassis, m) => chassis.InteractionProtocol = m.CustomInteractionProtocol;
}

/// <summary>The word on the pin's interact button.</summary>
public sealed class InteractVerbRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public LocId InteractLoc { get; set; } = LocId.Missing;

    public override string ToString() => $"{nameof(InteractVerbRuleModel)} '{InteractLoc.Code}'";
}

/// <summary>Sets the verb when it has a text; else the pin keeps its own.</summary>
[BoundToRuleModel(typeof(InteractVerbRuleModel))]
public sealed class InteractVerbPinRule : PinRuleController<InteractVerbRuleModel>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public InteractVerbPinRule(IPinChassis chassis, InteractVerbRuleModel m)
        : base(chassis, m)
    {
        // The repo is already injected when this body runs. An id it does not know, such as one
        // that content mistyped, leaves the chassis's verb untouched.
        if (_locRepo.Has(m.InteractLoc))
            chassis.InteractLoc.Set(m.InteractLoc);
    }
}
