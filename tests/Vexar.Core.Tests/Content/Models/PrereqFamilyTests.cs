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
    // its own: nothing it could inherit changes its answers, and it opens nothing but its text to a subclass.
    [Fact]
    public void Every_kind_is_marked_as_a_member_of_the_family_and_derives_from_nothing()
    {
        Assert.Equal(28, Kinds.Length);
        Assert.All(
            Kinds,
            kind =>
                Assert.True(
                    kind.BaseType == typeof(object)
                        && kind.GetMethods(
                                System.Reflection.BindingFlags.Instance
                                    | System.Reflection.BindingFlags.Public
                                    | System.Reflection.BindingFlags.NonPublic
                                    | System.Reflection.BindingFlags.DeclaredOnly
                            )
                            .Where(method => method.IsVirtual && !method.IsFinal)
                            .All(method => method.Name == nameof(ToString))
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
            where property.GetCustomAttribute<ToolTipAttribute>()?.toolTip != Expected(kind, field)
            select $"{kind.Name}.{field}";

        Assert.Empty(untipped);
    }

    // Content names a kind by "type" and gives only what it changes; the rest keeps the kind's own defaults. An element
    // that names no kind is told and left out, so the record it gates reads as if it were not there.
    [Fact]
    public void A_list_from_content_keeps_each_kinds_defaults_and_leaves_out_what_names_no_kind()
    {
        using var host = new HeadlessHost();

        var read = Json.Read<IQuestRequirementPrereq[]>(
            """[{"type":"has_items_in_inventory_prereq","items":[{"value":2,"type":"charm"}]},"""
                + """{"type":"no_such_prereq"},{"type":"character_level_prereq","required_level":4,"invert":true}]"""
        );

        Assert.Equal(2, read.Length);
        var items = Assert.IsType<HasItemsInInventoryPrereq>(read[0]);
        Assert.Equal(
            (2, 1, -1, HasItemsInInventoryPrereq.HasItemsInInventoryProtocol.AllItemsInInventory, true, false, false),
            (
                Assert.Single(items.Items).Value,
                items.MinQuantity,
                items.MaxQuantity,
                items.Protocol,
                items.HideIfFail,
                items.Invert,
                items.UseFailLocOverride
            )
        );
        var level = Assert.IsType<CharacterLevelPrereq>(read[1]);
        Assert.Equal((4, true, false), (level.RequiredLevel, level.Invert, level.HideIfFail));
        Assert.NotEmpty(host.Errors);
    }
}
