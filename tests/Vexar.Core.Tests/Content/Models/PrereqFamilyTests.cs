using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class PrereqFamilyTests
{
    private static readonly Type[] Evaluations =
    [
        typeof(IRespondConversationPrereq),
        typeof(IConvoNodePrereq),
        typeof(ICraftRecipePrereq),
        typeof(IPurchaseStoreBundlePrereq),
        typeof(IQuestRequirementPrereq),
        typeof(IMapPinPrereq),
        typeof(ILocalMapPrereq),
        typeof(IEncounterPrereq),
        typeof(ISettingPrereq),
    ];

    // The contexts that a player sees the answer of, and whose kinds content authors fill in by hand.
    private static readonly Type[] PlayerFacing =
    [
        typeof(IRespondConversationPrereq),
        typeof(ICraftRecipePrereq),
        typeof(IPurchaseStoreBundlePrereq),
        typeof(IQuestRequirementPrereq),
    ];

    private static Type[] Kinds =>
        [
            .. GameCode.Types.Where(type =>
                type is { IsClass: true, IsAbstract: false } && Evaluations.Any(type.IsAssignableTo)
            ),
        ];

    // Each kind names itself by "type" in content, is made bare and then filled from what content gives, and stands on
    // its own: nothing it could inherit changes its answers.
    [Fact]
    public void Every_kind_is_marked_as_a_member_of_the_family_and_derives_from_nothing()
    {
        Assert.Equal(28, Kinds.Length);
        Assert.All(
            Kinds,
            kind =>
                Assert.True(
                    kind.BaseType == typeof(object)
                        && kind.IsSealed
                        && kind.GetConstructor(Type.EmptyTypes) is not null
                        && kind.IsDefined(typeof(SerializationRequiresSpecifiedTypeAttribute), inherit: false),
                    kind.Name
                )
        );
        Assert.All(
            Evaluations.Except([typeof(ISettingPrereq)]),
            family => Assert.True(family.IsDefined(typeof(SerializationRequiresSpecifiedTypeAttribute)), family.Name)
        );
    }

    // The content tool shows these beside the fields that every player-facing kind shares.
    [Fact]
    public void The_shared_fields_of_the_player_facing_kinds_carry_their_tips()
    {
        static string Expected(Type kind, string field) =>
            field == "HideIfFail" ? "if the prereq fails, should the response be hidden entirely"
            : kind == typeof(HasRecordPrereq) ? "invert the final results of the prereq"
            : "invert the conditions of the prereq";

        var untipped =
            from kind in Kinds
            where PlayerFacing.Any(kind.IsAssignableTo)
            from field in new[] { "HideIfFail", "Invert" }
            let property = kind.GetProperty(field)
            where property is not null
            where property.GetCustomAttribute<ToolTipAttribute>()?.ToolTip != Expected(kind, field)
            select $"{kind.Name}.{field}";

        Assert.Empty(untipped);
    }
}
