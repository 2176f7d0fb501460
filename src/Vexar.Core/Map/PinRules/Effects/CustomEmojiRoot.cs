namespace Vexar.Core.Map;

/// <summary>A place above the pin for its emojis.</summary>
public sealed class CustomEmojiRootRuleModel : PinRuleModel
{
    public override int PinRulePriority => 60;

    public Vector3 Pos { get; set; }

    public override string ToString() => $"{nameof(CustomEmojiRootRuleModel)} pos: '{Pos}'";
}

/// <summary>Floats the pin's emojis at the given place, relative to the pin.</summary>
[BoundToRuleModel(typeof(CustomEmojiRootRuleModel))]
public sealed class CustomEmojiRootPinRule : PinRuleController<CustomEmojiRootRuleModel>
{
    public CustomEmojiRootPinRule(IPinChassis chassis, CustomEmojiRootRuleModel m)
        : base(chassis, m) =>
        chassis.SetEmojiRoot(
            new Option<ITref>(new WrapTref(chassis.AsTref, m.Pos, Vector3.Zero, Quaternion.Identity, Vector3.Zero))
        );

    public override void Dispose()
    {
        Chassis.SetEmojiRoot(default);
        base.Dispose();
    }
}
