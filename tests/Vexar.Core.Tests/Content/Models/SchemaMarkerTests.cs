/*
 * Checks how the marks set on content records edit the JSON schema that an authoring tool reads.
 * Most tests build a small Newtonsoft node, apply one mark to it through ApplyAttributeToProperty
 * or ApplyAttributeToObject, and compare the resulting members with literal text. A second group
 * uses reflection over the content and component assemblies to pin which types and members carry a
 * mark, so adding or moving a mark there means updating a list or count here. Tests that expect
 * messages must start listening before the mark runs, through a HeadlessHost or the Log.Written
 * event.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class SchemaMarkerTests
{
    /// <summary>
    /// The member handed to marks when the test does not depend on which member is edited. Tests
    /// about arguments read from the member itself pick another property instead.
    /// </summary>
    private static readonly PropertyInfo Member = typeof(PropertyAttributeClass).GetProperty(
        nameof(PropertyAttributeClass.Hidden)
    )!;

    /// <summary>
    /// The values run against the order of declaration on purpose: sorting by value, as
    /// Enum.GetValues does, would put First (1) before Third (3), so the two orders can be told
    /// apart.
    /// </summary>
    private enum Out
    {
        Third = 3,
        First = 1,
    }

    [Theory]
    [InlineData("integer", "HiddenAttribute.integer")]
    [InlineData(null, "HiddenAttribute.")]
    public void A_hidden_member_is_skipped_and_its_type_wrapped(string? oldType, string newType)
    {
        // With a null oldType the node has no type member at all, rather than one holding a JSON
        // null. The prefix and its point are still written, with nothing after them:
        // "HiddenAttribute.".
        var node = oldType is null ? new JObject() : new JObject { ["type"] = oldType };

        new HiddenPropertyAttribute().ApplyAttributeToProperty(Member, node, typeof(PropertyAttributeClass));

        Assert.Equal("skip", (string?)node["HiddenAttribute"]);
        Assert.Equal(newType, (string?)node["type"]);
    }

    [Fact]
    public void A_fixed_length_array_wraps_its_type_without_a_point()
    {
        var node = new JObject { ["type"] = "array" };

        new AbsoluteLengthArrayAttribute(typeof(int), 4).ApplyAttributeToProperty(Member, node, typeof(object));

        // Unlike the other wrapping marks, this one joins its name straight to the old type:
        // "AbsoluteLengthArrayAttribute" + "array". Adding a point would change the text that is
        // pinned here.
        Assert.Equal("AbsoluteLengthArrayAttributearray", (string?)node["type"]);
        Assert.Equal(4, (int)node["AbsoluteLength"]!);
        // A node that had no type yet lists the mark's members before the type that it gains.
        var bare = new JObject();
        // JObject keeps its members in the order they were added, so comparing the names as a
        // sequence also checks the order in which the mark writes them.
        new AbsoluteLengthArrayAttribute(typeof(int), 2).ApplyAttributeToProperty(Member, bare, typeof(object));
        Assert.Equal(
            ["AbsoluteLengthArrayAttribute", "AbsoluteLength", "type"],
            bare.Properties().Select(member => member.Name)
        );
    }

    [Fact]
    public void An_enumeration_gains_its_options_once_in_declaration_order()
    {
        // The type is given as the assembly-qualified name of an array, so the mark has to resolve
        // the name and reach the element enum, Out. The empty items object is where the options
        // go.
        var node = new JObject { ["type"] = typeof(Out[]).AssemblyQualifiedName, ["items"] = new JObject() };
        var view = new AdminConsoleSelectViewAttribute("Admin.MultiSelect");
        var heard = new List<string>();
        void Hear(LogEntry entry)
        {
            // The log event is not limited to this test, so only lines from the enum step are
            // kept.
            if (entry.Message.Contains("::HandleEnum"))
                heard.Add(entry.Message);
        }

        Log.Written += Hear;
        try
        {
            view.ApplyAttributeToProperty(Member, node, typeof(object));
            Assert.Equal("Admin.MultiSelect", (string?)node["type"]);
            // The select view replaces type with its own view name, so the CLR name survives only
            // under this second key.
            Assert.Equal(typeof(Out[]).AssemblyQualifiedName, (string?)node["origional_type"]);

            // The tool writes the member's type afresh each time it builds the schema.
            node["type"] = typeof(Out[]).AssemblyQualifiedName;
            // The type was reset just above, so the enum resolves again, but items still holds the
            // options of the first pass. The second pass must notice them and leave them alone, or
            // the array below would have four entries instead of two.
            view.ApplyAttributeToProperty(Member, node, typeof(object));

            Assert.Equal(
                """[{"label":"Third","value":3},{"label":"First","value":1}]""",
                node["items"]!["options"]!.ToString(Formatting.None)
            );
            // Only the start of the line is compared, so whatever follows in the message may
            // change freely.
            Assert.Contains(
                heard,
                line => line.StartsWith("AdminConsoleSelectViewAttribute::HandleEnum enum Out already has enum options")
            );
        }
        finally
        {
            // Removed even when an assertion throws; otherwise the event would keep calling this
            // handler and hold on to its list after the test ends.
            Log.Written -= Hear;
        }
    }

    [Fact]
    public void An_enumeration_whose_node_has_no_items_is_told_and_gains_no_options()
    {
        using var host = new HeadlessHost();
        // A single enum rather than an array, and no items member, so the enum resolves but its
        // options have nowhere to go.
        var node = new JObject { ["type"] = typeof(Out).AssemblyQualifiedName };

        new AdminConsoleSelectViewAttribute("Admin.MultiSelect").ApplyAttributeToProperty(Member, node, typeof(object));

        // The names are sorted first, so the order of writing does not matter here, but exactly
        // two members are allowed: the mark must not create items by itself.
        Assert.Equal(["origional_type", "type"], node.Properties().Select(member => member.Name).Order());
        // The expected text embeds the node as it stands after the call. The messages match only
        // if origional_type and the new type were already written when the error was built, so
        // reporting before those edits would break this. Single also demands that nothing else is
        // reported.
        Assert.Equal(
            "AdminConsoleSelectViewAttribute::HandleEnumcould not resolve enum Out items value @ 'items' "
                + $"propertyJson: '{node}'",
            Assert.Single(host.Errors).Message
        );
    }

    // The tool may call a mark that it made itself; the arguments that count are those written on the member.
    [Fact]
    public void A_member_mark_takes_its_arguments_from_the_member_it_edits()
    {
        PropertyInfo Of(string name) => typeof(PropertyAttributeClass).GetProperty(name)!;
        var node = new JObject { ["type"] = "string" };

        // The mark called here says "Other", yet the result must be item_id, which can only come
        // from the member passed in. The same holds for "another tip" below. Both edits can share
        // a node because they write different keys.
        new RenamePropertyAttribute("Other").ApplyAttributeToProperty(
            Of(nameof(PropertyAttributeClass.InventoryItemId)),
            node,
            typeof(PropertyAttributeClass)
        );
        new ToolTipAttribute("another tip").ApplyAttributeToProperty(
            Of(nameof(PropertyAttributeClass.MinLevel)),
            node,
            typeof(PropertyAttributeClass)
        );

        Assert.Equal(("item_id", "-1 to ignore"), ((string?)node["rename_property"], (string?)node["tool_tip"]));
    }

    [Fact]
    public void A_dictionary_takes_the_names_of_an_enumeration_declared_in_the_record()
    {
        var node = new JObject { ["type"] = "object" };

        // The third argument is the record in which the list is looked up by name; Languages is an
        // enum nested in it.
        new AdminConsoleDictionaryAttribute("Languages").ApplyAttributeToProperty(
            Member,
            node,
            typeof(PropertyAttributeClass)
        );

        // The names are stored as one string holding JSON text, not as a JSON array: Newtonsoft's
        // cast to string would throw on an array node.
        Assert.Equal(
            """["English","French","Spanish","German","Hebrew"]""",
            (string?)node["AdminConsoleDictionaryAttribute"]
        );
        Assert.Equal("AdminConsoleDictionaryAttribute.object", (string?)node["type"]);
    }

    /// <summary>
    /// Holds a private enum that reflection on the derived record does not return, which forces the
    /// lookup to visit the base type.
    /// </summary>
    private class ListedBase
    {
        private enum Hues
        {
            Red,
            Green,
        }
    }

    private sealed class ListedRecord : ListedBase;

    // Nested types are not inherited, so a list declared privately in a base is found only by going up the chain.
    [Fact]
    public void A_dictionary_finds_a_list_that_a_base_declares_privately()
    {
        using var host = new HeadlessHost();
        var node = new JObject { ["type"] = "object" };

        new AdminConsoleDictionaryAttribute("Hues").ApplyAttributeToProperty(Member, node, typeof(ListedRecord));

        Assert.Equal("""["Red","Green"]""", (string?)node["AdminConsoleDictionaryAttribute"]);
        // Missing the list on ListedRecord itself is not an error as long as a base has it; errors
        // are told only when the whole chain fails.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_dictionary_over_a_list_that_no_level_declares_tells_each_level_and_fails_to_the_tool()
    {
        using var host = new HeadlessHost();

        // The failure is thrown to the caller as well as logged, so a misspelt list name cannot
        // pass as an empty dictionary.
        Assert.Throws<NotImplementedException>(() =>
            new AdminConsoleDictionaryAttribute("Colours").ApplyAttributeToProperty(
                Member,
                new JObject(),
                typeof(PropertyAttributeClass)
            )
        );
        // The order runs from the top of the chain down, as from a search that first climbs and
        // then reports on its way back. The first message ends in an empty name because that step
        // lies past Object, where there is no type left to name.
        Assert.Equal(
            [
                "enum Colours does not exist for type ",
                "enum Colours does not exist for type Object",
                "enum Colours does not exist for type PropertyAttributeClass",
            ],
            host.Errors.Select(error => error.Message)
        );
    }

    // The tool lets an entry repeat in lists of entries of many kinds; besides those, only two lists of plain
    // records and two hit settings are so marked. A list of plain ids or offers must not offer repeats.
    [Fact]
    public void Repeats_are_allowed_in_lists_of_many_kinds_and_a_few_named_members()
    {
        // DeclaredOnly counts an inherited property once, at the type that declares it. The two
        // assemblies must differ, since there is no Distinct here and a repeated assembly would
        // double the count.
        var marked = new[] { typeof(AllowDuplicateAttribute).Assembly, typeof(HasManaRuleModel).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type =>
                type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            )
            .Where(member => member.IsDefined(typeof(AllowDuplicateAttribute)))
            .ToArray();

        // Takes the entry type from an array or from a sole generic argument, and asks whether it
        // is an interface or abstract. A list of an interface gives true and an int[] gives false.
        // A type that is neither array nor generic has no entry and gives false; one with two
        // generic arguments makes SingleOrDefault throw.
        static bool OfManyKinds(Type list) =>
            (list.IsArray ? list.GetElementType() : list.GetGenericArguments().SingleOrDefault()) is { } entry
            && (entry.IsInterface || entry.IsAbstract);

        // An exact count, so marking one more member with AllowDuplicate, or unmarking one,
        // requires changing this number.
        Assert.Equal(108, marked.Length);
        // What remains is every marked member whose type is not a list of abstract entries. The
        // expected names must stay sorted, because the found ones are.
        Assert.Equal(
            [
                "LevelDefinition.Spawns",
                "LocalNpcStateConvo.InjectedResponses",
                "MantleIdSet.EndHitConfig",
                "Offer.PayloadConfig",
            ],
            marked
                .Where(member => !OfManyKinds(member.PropertyType))
                .Select(member => member.DeclaringType!.Name + "." + member.Name)
                .Order()
        );
    }

    /// <summary>
    /// Each row gives the mark, the wrapped type, the key that holds the value, and the value as
    /// text. The last row's type mark writes under HasClientDefinitionPropertyAttribute, not its
    /// own name. The condition is indented JSON, so its line endings are matched to the platform,
    /// while the definition names are compact and in snake case: CommonStat becomes common_stat.
    /// </summary>
    public static TheoryData<Attribute, string, string, string> WrappingMarks =>
        new()
        {
            {
                new HiddenWithConditionAttribute("mode", 2),
                "HiddenWithConditionAttribute.string",
                "HiddenWithConditionAttribute",
                "{\n  \"condition_property_name\": \"mode\",\n  \"reveal_value\": 2\n}".ReplaceLineEndings()
            },
            {
                new HasClientDefinitionPropertyAttribute([typeof(CommonStat), typeof(HexStat)]),
                "HasClientDefinitionPropertyAttribute.string",
                "HasClientDefinitionPropertyAttribute",
                """["common_stat","hex_stat"]"""
            },
            {
                new HasClientDefinitionAttribute([typeof(AiStat)]),
                "HasClientDefinitionPropertyAttribute.string",
                "HasClientDefinitionPropertyAttribute",
                """["ai_stat"]"""
            },
        };

    // Marks that wrap the member's type keep what they say beside it, under their own name.
    [Theory]
    [MemberData(nameof(WrappingMarks))]
    public void A_wrapping_mark_stores_its_value_and_prefixes_the_type(
        Attribute mark,
        string newType,
        string member,
        string value
    )
    {
        var node = new JObject { ["type"] = "string" };

        // The definitions mark of a type makes the same edit when it stands on a member.
        if (mark is AdminConsoleObjectAttribute typeMark)
            typeMark.ApplyAttributeToProperty(Member, node, typeof(object));
        else
            ((AdminConsolePropertyAttribute)mark).ApplyAttributeToProperty(Member, node, typeof(object));

        // The value is read as a string, so a mark that stored a real object or array beside the
        // type would fail at the cast.
        Assert.Equal((newType, value), ((string?)node["type"], (string?)node[member]));
    }

    [Fact]
    public void A_conditional_member_tells_the_type_it_wraps()
    {
        using var host = new HeadlessHost();

        new HiddenWithConditionAttribute("mode", true).ApplyAttributeToProperty(
            Member,
            new JObject { ["type"] = "boolean" },
            typeof(object)
        );

        // The line shows the type as it was before wrapping; logged after the edit, it would read
        // with the mark's prefix.
        Assert.Contains(host.Logged, entry => entry.Message == "what is type? boolean");
    }

    [Fact]
    public void Member_marks_write_their_fixed_texts()
    {
        // One node takes four marks in turn. Only the list selection wraps the type, and the tip
        // and duplicate marks that come after it must leave that wrapped text untouched.
        var node = new JObject { ["type"] = "string" };
        var property = typeof(PropertyAttributeClass).GetProperty(nameof(PropertyAttributeClass.InventoryItemId))!;

        new RenamePropertyAttribute("ItemId").ApplyAttributeToProperty(property, node, typeof(object));
        new ContentListSelectionAttribute([typeof(QuestModel)]).ApplyAttributeToProperty(Member, node, typeof(object));
        new ToolTipAttribute("-1 to ignore").ApplyAttributeToProperty(Member, node, typeof(object));
        new AllowDuplicateAttribute().ApplyAttributeToProperty(Member, node, typeof(object));
        // The single selection also rewrites the type, so it gets a node of its own; on the shared
        // one it would wrap the list's result.
        var picked = new JObject { ["type"] = "string" };
        new ContentSelectionAttribute([typeof(QuestModel)]).ApplyAttributeToProperty(Member, picked, typeof(object));

        Assert.Equal("item_id", (string?)node["rename_property"]);
        Assert.Equal("""ContentListSelectionAttribute.["string","null"][]""", (string?)node["type"]);
        Assert.Equal("-1 to ignore", (string?)node["tool_tip"]);
        Assert.True((bool)node["allow_duplicates"]!);
        Assert.Equal("""ContentSelectionAttribute.["string","null"]""", (string?)picked["type"]);
        // Only the presence of the model's name is pinned, under a key equal to the mark's class
        // name, and not the exact text around it.
        Assert.Contains(nameof(QuestModel), (string?)picked[nameof(ContentSelectionAttribute)]);
    }

    // The origins on a pawn share their members, but only the caster's own say that the pawn's point counts off the
    // board; each tells the tool that it may floor its height.
    [Fact]
    public void Each_origin_on_a_pawn_carries_the_tips_of_its_own_members()
    {
        // Gives null when the property carries no tip, which is the expected answer for the
        // receiver's OriginFromPawn. A missing property fails instead.
        static string? Tip(Type origin, string member) =>
            origin.GetProperty(member)!.GetCustomAttribute<ToolTipAttribute>()?.toolTip;

        Type[] origins = [typeof(AtSenderOrigin), typeof(AtSenderTargetOrigin), typeof(AtReceiverOrigin)];

        Assert.Equal(
            ["(non-board only) the reference node to use", "(non-board only) the reference node to use", null],
            origins.Select(origin => Tip(origin, nameof(AtSenderOrigin.OriginFromPawn)))
        );
        Assert.All(
            origins.Append(typeof(AtAimRaycastOrigin)),
            origin => Assert.Equal("clamp origin height to the floor of the encounter", Tip(origin, "FlooredPos"))
        );
        // Set through the derived type and read through the base. A derived property that hid the
        // base one with its own storage would leave the base at its default and fail here, so
        // redeclaring it to carry a tip must still share the value.
        var moved = new AtSenderTargetOrigin { OriginFromPawn = OriginFromPawnType.CenterOfMass };
        Assert.Equal(OriginFromPawnType.CenterOfMass, ((PawnHexOrigin)moved).OriginFromPawn);
    }

    // The engine's editor shows each lerper, camera rig and driver, pooled behaviour, scene bootstrap, system, app
    // flow and view under the icon of its kind, each widget under one of the widget icons, and no gizmo for any of them.
    [Fact]
    public void Components_of_a_kind_carry_the_editor_icon_of_their_kind()
    {
        // Abstract classes are left out, so only components that can be created are held to the
        // icon rules.
        var components = typeof(MainSceneBootstrap)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(Engine.Component)))
            .ToArray();
        (Func<string, bool> IsOfKind, string Icon)[] kinds =
        [
            (name => name.EndsWith("Lerper", StringComparison.Ordinal), EditorIcon.VexarLerper),
            (name => name.EndsWith("CamRig", StringComparison.Ordinal), EditorIcon.VexarCam),
            (name => name.EndsWith("CameraRig", StringComparison.Ordinal), EditorIcon.VexarCam),
            (name => name.EndsWith("CamDriver", StringComparison.Ordinal), EditorIcon.VexarCam),
            (
                name => name.StartsWith("Pooled", StringComparison.Ordinal) && name.EndsWith("Behaviour"),
                EditorIcon.Pooled
            ),
            (name => name.EndsWith("SceneBootstrap", StringComparison.Ordinal), EditorIcon.VexarBootstrap),
            (name => name.EndsWith("VcamRig", StringComparison.Ordinal), EditorIcon.VexarCam),
            (name => name.EndsWith("System", StringComparison.Ordinal), EditorIcon.VexarSystem),
            (
                name => name is "IntroLoginFlow" or "IntroContentSyncFlow" or "MapFlow" or "PlayerFlow",
                EditorIcon.VexarFlow
            ),
            (name => name.EndsWith("ViewController", StringComparison.Ordinal), EditorIcon.UiView),
            (name => name is "EmblemStaticWidget" or "EmblemSpriteWidget", EditorIcon.UiWidgetEmblem),
            (name => name is "ActionWidget", EditorIcon.UiWidgetAction),
            (name => name is "CurrencyWidget" or "SettingsToggleBoolWidget", EditorIcon.UiWidget),
        ];

        // Counts only marks written on the class itself, whereas the icon checks below use a
        // lookup that also searches base classes.
        var marked = components.Where(type => type.IsDefined(typeof(UniversalEditorIcon), false)).ToArray();
        // The kinds are not tried as first match wins: a component is checked against each rule
        // its name meets, so overlapping rules must agree on the icon. The endings are
        // case-sensitive, so a name ending in VcamRig does not meet the CamRig rule and needs its
        // own.
        Assert.All(
            kinds,
            kind =>
                Assert.All(
                    components.Where(type => kind.IsOfKind(type.Name)),
                    type => Assert.Equal(kind.Icon, type.GetCustomAttribute<UniversalEditorIcon>()?.IconPath)
                )
        );
        // A prefix test, since the emblem and action icons extend the plain widget path. A widget
        // with no mark gives null and fails.
        Assert.All(
            components.Where(type => type.Name.EndsWith("Widget", StringComparison.Ordinal)),
            type => Assert.StartsWith(EditorIcon.UiWidget, type.GetCustomAttribute<UniversalEditorIcon>()?.IconPath)
        );
        Assert.All(marked, type => Assert.False(type.GetCustomAttribute<UniversalEditorIcon>()!.ShowGizmo));
        // An exact count of lerpers that carry their own mark; a new marked lerper raises it.
        Assert.Equal(68, marked.Count(type => type.Name.EndsWith("Lerper", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row gives a mark and the attribute and attribute_value it writes. Marks without an
    /// argument write the word "String", a bool is written in .NET's capitalised form, and a name
    /// is put in snake case: IEncounterCrosshair becomes i_encounter_crosshair.
    /// </summary>
    public static TheoryData<AdminConsoleObjectAttribute, string, string> TypeMarks =>
        new()
        {
            { new SingletonAttribute(), "is_singleton", "String" },
            { new AllowModifiersAttribute(), "allow_modifiers", "String" },
            { new HasSpawnInformationAttribute(false), "has_spawn_info", "False" },
            { new RenameObjectAttribute("IEncounterCrosshair"), "rename_object_attribute", "i_encounter_crosshair" },
        };

    // Each mark of a type makes its own edit, so that a mark the tool adds is called the same way, and none of them
    // touches a member.
    [Theory]
    [MemberData(nameof(TypeMarks))]
    public void Each_type_mark_writes_its_own_attribute_and_leaves_members_alone(
        AdminConsoleObjectAttribute mark,
        string attribute,
        string value
    )
    {
        var schema = new JObject();
        var member = new JObject { ["type"] = "integer" };

        mark.ApplyAttributeToObject(schema, typeof(object));
        mark.ApplyAttributeToProperty(Member, member, typeof(object));

        Assert.Equal((attribute, value), ((string?)schema["attribute"], (string?)schema["attribute_value"]));
        // The method found must be declared by the mark's own class, so inheriting the edit from a
        // shared base fails even when the output is the same.
        Assert.Equal(mark.GetType(), mark.GetType().GetMethod(nameof(mark.ApplyAttributeToObject))!.DeclaringType);
        Assert.Equal("""{"type":"integer"}""", member.ToString(Formatting.None));
    }

    [Fact]
    public void Type_marks_add_their_attribute_and_value()
    {
        var schema = new JObject();
        var definitions = typeof(HasClientDefinitionAttributeClass).GetCustomAttribute<HasClientDefinitionAttribute>()!;

        definitions.ApplyAttributeToObject(schema, typeof(HasClientDefinitionAttributeClass));

        // The names keep the order in which the types were given to the mark, and the text written
        // below follows it.
        Assert.Equal(["common_stat", "player_stat", "staged_stat", "ai_stat"], definitions.DefinitionNames);
        Assert.Equal("HasClientDefinitionAttribute", (string?)schema["attribute"]);
        // On a type the names are written as indented JSON, unlike the compact form the same mark
        // writes on a member, so the line endings must follow the platform.
        Assert.Equal(
            "[\n  \"common_stat\",\n  \"player_stat\",\n  \"staged_stat\",\n  \"ai_stat\"\n]".ReplaceLineEndings(),
            (string?)schema["attribute_value"]
        );
        // The schema already holds an attribute from the definitions mark, and a second type mark
        // throws instead of overwriting it. One schema object therefore takes one type mark, which
        // is why the next check starts from a fresh object.
        Assert.Throws<ArgumentException>(() =>
            new HasSpawnInformationAttribute(true).ApplyAttributeToObject(schema, typeof(object))
        );
        var spawn = new JObject();
        new HasSpawnInformationAttribute(true).ApplyAttributeToObject(spawn, typeof(object));
        Assert.Equal("True", (string?)spawn["attribute_value"]);
    }

    [Fact]
    public void Extension_schemas_and_admin_views_name_the_types_they_extend()
    {
        // Reads the types straight off the mark on the class. The comparisons below are ordered,
        // so swapping the two types on PawnSpawn would fail.
        Type[] Extensions(Type type) => type.GetCustomAttribute<ExtentionSchemaAttribute>()!.extentionTypes;

        Assert.Equal([typeof(QuestSchema)], Extensions(typeof(QuestModel)));
        Assert.Equal([typeof(AdditionalModifierSchema), typeof(AdditionalPinSchema)], Extensions(typeof(PawnSpawn)));
        Assert.Equal([typeof(AdminConsoleCategorySchema)], Extensions(typeof(NpcPlayableModel)));
        Assert.Equal(
            typeof(CharacterRecord),
            typeof(CharacterRecordAdminView).GetCustomAttribute<AdminViewAttribute>()!.extendedType
        );
    }

    // A member mark edits the node of a property; the compiler keeps every mark, each kind alike, off fields.
    [Theory]
    [InlineData(typeof(AdminConsolePropertyAttribute), AttributeTargets.Property)]
    [InlineData(typeof(HiddenPropertyAttribute), AttributeTargets.Property)]
    [InlineData(
        typeof(HasClientDefinitionAttribute),
        AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Interface | AttributeTargets.Property
    )]
    public void Member_marks_stand_on_properties_only(Type mark, AttributeTargets targets) =>
        Assert.Equal(targets, mark.GetCustomAttribute<AttributeUsageAttribute>(inherit: true)!.ValidOn);

    // The tool reads these marks off the game's own types; a mark lost or added in passing changes what it authors.
    [Fact]
    public void Type_marks_stand_on_the_records_they_describe()
    {
        // Distinct keeps each type from being listed twice should both anchor types ever sit in
        // one assembly.
        var types = new[] { typeof(SingletonAttribute).Assembly, typeof(HasManaRuleModel).Assembly }
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .ToArray();
        // Lists, in sorted order, the types that carry the mark themselves; passing false leaves
        // out marks inherited from a base. The optional test narrows by the mark's contents, and
        // without it each carrier counts. The expected lists must be written in the same sorted
        // order.
        string[] Carrying<T>(Func<T, bool>? holds = null)
            where T : Attribute =>
            [
                .. types
                    .Where(type => type.GetCustomAttribute<T>(false) is { } mark && (holds?.Invoke(mark) ?? true))
                    .Select(type => type.Name)
                    .Order(),
            ];

        Assert.Equal(
            [
                "ContentItemManifest",
                "InitialCharacterModel",
                "SingletonAttributeClass",
                "SpinWheelSchema",
                "StoreDeployment",
            ],
            Carrying<SingletonAttribute>()
        );
        // Types marked with spawn information that is not required are filtered out, so flipping
        // the flag on a type changes this list just as adding a mark does.
        Assert.Equal(
            [
                "BaddyModifierSchema",
                "ConversationPlayableModel",
                "CraftingTablePlayableModel",
                "EncounterPlayableModel",
                "HarvestPlayableModel",
                "HasSpawnInformationAttributeClass",
                "IPlayable",
                "NpcPlayableModel",
                "TravelingMerchantPlayableModel",
            ],
            Carrying<HasSpawnInformationAttribute>(mark => mark.IsSpawnInfoRequired)
        );
        // Reflection names a generic type with a backtick and its number of type parameters, so
        // StatKey with one parameter appears as StatKey`1.
        Assert.Equal(
            ["HasClientDefinitionAttributeClass", "HexStatKey`1", "IHexStatKey", "IStatKey", "StatKey`1"],
            Carrying<HasClientDefinitionAttribute>()
        );
        Assert.Equal(["ICrosshairModel", "RenameObjectAttributeClass"], Carrying<RenameObjectAttribute>());
        // The mark keeps the old name as it was typed; snake case is applied only when the mark
        // writes to a schema.
        Assert.Equal(
            "IEncounterCrosshair",
            typeof(ICrosshairModel).GetCustomAttribute<RenameObjectAttribute>()!.OldName
        );
        Assert.Empty(Carrying<AllowModifiersAttribute>());
    }

    // A view given as a type names it in full, so that the tool can tell apart records of the same short name.
    [Fact]
    public void A_select_view_given_a_type_keeps_its_full_name()
    {
        static string? View(Type record, string member) =>
            record.GetProperty(member)!.GetCustomAttribute<AdminConsoleSelectViewAttribute>()?.Type;

        // For a generic type, FullName also spells out the type argument, so two Id types over
        // different schemas give different view names.
        Assert.Equal(
            typeof(Id<OutcomeBlueprintBundleSchema>).FullName,
            View(typeof(ContentItemManifest), nameof(ContentItemManifest.TutorialMaskFoxHarvestId))
        );
        Assert.Equal(
            typeof(PlayableSessionSchema).FullName,
            View(typeof(PropertyAttributeClass), nameof(PropertyAttributeClass.SessionId))
        );
        // A view given as text is kept unchanged.
        Assert.Equal("Admin.MultiSelect", View(typeof(StoreBundle), nameof(StoreBundle.SaleDays)));
    }

    // What a mark was given is held as it was given: a field set once, that the tool reads straight off the mark.
    [Theory]
    [InlineData(typeof(AdminConsoleSelectViewAttribute), "Type")]
    [InlineData(typeof(HiddenWithConditionAttribute), "ConditionInfo")]
    [InlineData(typeof(AbsoluteLengthArrayAttribute), "ContentType")]
    [InlineData(typeof(AbsoluteLengthArrayAttribute), "AbsoluteLength")]
    [InlineData(typeof(AdminConsoleDictionaryAttribute), "ListName")]
    [InlineData(typeof(ContentSelectionAttribute), "ContentTypes")]
    [InlineData(typeof(ContentListSelectionAttribute), "ContentTypes")]
    [InlineData(typeof(HasClientDefinitionPropertyAttribute), "DefinitionNames")]
    [InlineData(typeof(HasClientDefinitionAttribute), "DefinitionNames")]
    [InlineData(typeof(RenamePropertyAttribute), "OldName")]
    [InlineData(typeof(RenameObjectAttribute), "OldName")]
    [InlineData(typeof(HasSpawnInformationAttribute), "IsSpawnInfoRequired")]
    [InlineData(typeof(ToolTipAttribute), "toolTip")]
    [InlineData(typeof(ExtentionSchemaAttribute), "extentionTypes")]
    [InlineData(typeof(AdminViewAttribute), "extendedType")]
    [InlineData(typeof(UniversalEditorIcon), "IconPath")]
    [InlineData(typeof(UniversalEditorIcon), "ShowGizmo")]
    public void A_marks_arguments_are_fields_set_once(Type mark, string name)
    {
        // GetField finds public instance fields only and matches case, so turning one of these
        // into a property, or changing its casing, gives null and fails the next check.
        var field = mark.GetField(name, BindingFlags.Public | BindingFlags.Instance);

        Assert.NotNull(field);
        // IsInitOnly is true for readonly fields, which can be assigned only while the mark is
        // being constructed.
        Assert.True(field.IsInitOnly, $"{mark.Name}.{name} can be written after the mark is made");
    }
}
