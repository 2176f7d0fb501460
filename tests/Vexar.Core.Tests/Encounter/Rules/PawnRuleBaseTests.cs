using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class PawnRuleBaseTests
{
    // A rule of a build of its own can take over its text, its end and the model it reports; the text of its model
    // is every rule's own and stays the model's.
    [Theory]
    [InlineData(nameof(ToString), true)]
    [InlineData(nameof(IDisposable.Dispose), true)]
    [InlineData("get_" + nameof(IPawnRule.PawnRuleModel), true)]
    [InlineData(nameof(IRule.GetModelStr), false)]
    public void A_pawn_rule_can_override_its_text_its_end_and_its_model(string operation, bool overridable)
    {
        var method = typeof(PawnRuleController<HasHealthRuleModel>).GetMethod(operation, Type.EmptyTypes)!;
        Assert.Equal(overridable, method.IsVirtual && !method.IsFinal);
    }

    // The base keeps nothing of its own and its end is the plain rule's, which does nothing: each rule holds and clears
    // its own subscriptions.
    [Fact]
    public void The_base_of_every_pawn_rule_holds_no_state_and_its_end_does_nothing()
    {
        const BindingFlags declared =
            BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var type = typeof(PawnRuleController<>);

        Assert.Empty(type.GetFields(declared));
        Assert.Equal(["get_PawnRuleModel"], type.GetMethods(declared).Select(method => method.Name));
    }

    // The only kinds of rule with a base of their own between them and the base of every pawn rule: the AI, the status
    // effects and the numeric relations. Every other pawn rule stands straight on that base, with its subscriptions,
    // services and end of its own.
    private static readonly Type[] OwnBases =
    [
        typeof(PawnRuleController<>),
        typeof(AiRule<>),
        typeof(StagedEffectRule<>),
        typeof(AbstractNumericRelationRule<>),
    ];

    public static TheoryData<Type> BoundPawnRules =>
        [
            .. GameCode.Types.Where(type =>
                !type.IsAbstract
                && typeof(IPawnRule).IsAssignableFrom(type)
                && type.IsDefined(typeof(BoundToRuleModel), inherit: false)
            ),
        ];

    [Theory]
    [MemberData(nameof(BoundPawnRules))]
    public void Every_pawn_rule_stands_on_the_base_its_kind_is_given(Type rule)
    {
        var parent = rule.BaseType!;
        Assert.Contains(parent.IsGenericType ? parent.GetGenericTypeDefinition() : parent, OwnBases);
    }

    // These records stand straight on the base of every pawn rule's record, each with its fields in its own order.
    [Theory]
    [InlineData(typeof(MultHitScaleRuleModel), "Mult HitFilter ProcessHitsAsReceiver ProcessHitsAsSender")]
    [InlineData(typeof(AppendToHitRuleModel), "Impulses HitFilter ProcessHitsAsReceiver ProcessHitsAsSender")]
    [InlineData(
        typeof(ConvertHitDamageToStagedRuleModel),
        "TargetStagedEffect DamageToConvert ValueType Application ProcessHitsAsReceiver ProcessHitsAsSender "
            + "ApplyHitsAsSenderToSelf HitFilter"
    )]
    [InlineData(
        typeof(ConvertStagedAToStagedBPrm),
        "StagedEffectFrom StagedEffectTo PowerToConvert StageToConvert ValueType Application ProcessHitsAsReceiver "
            + "ProcessHitsAsSender ApplyHitsAsSenderToSelf HitFilter"
    )]
    [InlineData(
        typeof(AppendRuleBundleToPawnsInTileRuleModel),
        "RuleBundleId ShowInMandala MandalaIconId RuleBundleAddedFxiId RuleBundleRemovedFxiId"
    )]
    [InlineData(
        typeof(AppendRuleBundleForPawnsInTurfRuleModel),
        "RuleBundleId ShowNotificationForPlayerTurf ShowInMandala MandalaIconId"
    )]
    [InlineData(typeof(ModStatFloatRuleModel), "TargetStat Delta Mode")]
    [InlineData(typeof(ModStatIntRuleModel), "TargetStat Delta Mode")]
    [InlineData(typeof(ModStatMultiplierRuleModel), "TargetStat Delta Mode")]
    [InlineData(
        typeof(ModStatIntWithMaxRuleModel),
        "TargetStat Delta RaiseMaximumValueIfNeeded KeepCurrentPercentIfPossible Mode"
    )]
    public void A_rule_record_holds_its_own_fields_in_order_on_the_base_of_every_record(Type record, string fields)
    {
        var own = record
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(property => property.Name)
            .Where(name => name != nameof(PawnRuleModel.Priority));

        Assert.Equal(typeof(PawnRuleModel), record.BaseType);
        Assert.Equal(fields, string.Join(' ', own));
    }
}
