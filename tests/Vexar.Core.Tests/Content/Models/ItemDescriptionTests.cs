/*
 * Checks what items put on the clipboard as JSON, which tooltips they show, and that shipped
 * content agrees with itself. The first tests mix shipped models with ids that match nothing, to
 * show which facts drop out and which fall back to a default word. Tests that need a changed hex
 * or an empty bundle copy the model and put it in a small repository of their own, so the shared
 * content stays as loaded. The last two walk the shipped content itself, so an edit to content
 * alone can fail them.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class ItemDescriptionTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class, so a test must not change a model it
    /// takes from here; those that need other values work on a ShallowCopy.
    /// </summary>
    private static readonly ContentRepo Content = ContentFolder.Shipped.LoadRepo();

    /// <summary>
    /// Each row gives a kind with two keys of its own, the earlier one first, both of which must
    /// come after the common "keywords" key.
    /// </summary>
    [Theory]
    [InlineData(typeof(InnateHexItem), "hex_tier", "hex_cast_time")]
    [InlineData(typeof(ConsumableHexItem), "tooltips", "consumable_item_type")]
    [InlineData(typeof(BuffItem), "exclusivity", "encounter_limit")]
    [InlineData(typeof(CraftingRecipe), "recipe_type", "output")]
    [InlineData(typeof(Charm), "level_requirement", "allowed_slot")]
    public void Each_kind_of_item_copies_its_own_facts_after_the_common_ones(Type kind, string first, string last)
    {
        // The shipped content may hold no item of a kind, as it holds no buff today.
        var item =
            Content.GetAll(kind).Cast<InventoryItem>().FirstOrDefault()
            ?? (InventoryItem)Activator.CreateInstance(kind)!;

        var keys = item.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default)
            .Properties()
            .Select(p => p.Name)
            .ToList();

        // Exactly two keys stand between "item_type" and "keywords". IndexOf gives -1 for a
        // missing key, so without "keywords" the index here is -4 and the lookup throws.
        Assert.Equal("item_type", keys[keys.IndexOf("keywords") - 3]);
        // A missing first or last key has index -1 and breaks one of these two comparisons, so the
        // line checks presence as well as order.
        Assert.True(keys.IndexOf("keywords") < keys.IndexOf(first) && keys.IndexOf(first) <= keys.IndexOf(last));
    }

    [Fact]
    public void An_item_copies_itself_as_any_clipboard_source_does_and_a_missing_frame_reads_default()
    {
        // Held as the interface so that the call goes through it, as a general clipboard caller's
        // would. The id int.MaxValue serves throughout these tests as one that no content has.
        ICanCopyToUserClipboard equipment = new Equipment { FrameId = new(int.MaxValue) };
        // A frame named like the default would make a successful lookup look the same as the
        // fallback, so such frames are passed over.
        var frame = Content.GetAll<ItemFrame>().First(frame => frame.KestrumName != ItemFrame.Default.KestrumName);

        var json = equipment.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default);

        Assert.Equal("default", (string?)json["frame"]);
        Assert.Equal(
            frame.KestrumName,
            (string?)
                new Charm { FrameId = frame.Id }.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default)["frame"]
        );
        Assert.Equal(nameof(Equipment), (string?)json["item_type"]);
        Assert.Equal(1, (int?)json["level_requirement"]);
        Assert.Equal(nameof(SlotContent.None), (string?)json["allowed_slot"]);
        Assert.Empty((JArray)json["tooltips"]!);
    }

    // The common facts, each from its own source: texts from the localisation, names of the keywords that still exist,
    // and the words of each tooltip whose model is there.
    [Fact]
    public void An_item_copies_its_texts_its_known_keywords_and_the_words_of_its_tooltips()
    {
        // The rules must exist and hold valid tooltips, or there would be no words to compare;
        // First throws if the shipped content has no such charm.
        var charm = Content
            .GetAll<Charm>()
            .First(charm =>
                Content.TryGetOut(charm.RulesId.As<PawnRuleBundle>(), out var rules) && rules.AreTooltipsValid
            );
        var tooltips = Content.Get(charm.RulesId.As<PawnRuleBundle>()).Tooltips;
        var keyword = Content.GetAll<ContentKeyword>().First();
        // Known and unknown references are mixed on purpose: one lost keyword before a real one,
        // and one lost tooltip after the real ones. The hex keeps a real class but an unknown
        // number, so it adds no tooltips of its own.
        var item = new InnateHexItem
        {
            KestrumName = "ember_hex",
            Localization = new(charm.Localization.Title, default),
            AnatomyId = charm.AnatomyId,
            Keywords = [new(int.MaxValue), keyword.Id],
            HexId = new(Content.GetAll<InnateHexItem>().First().HexId.Type, int.MaxValue),
            AdditionalTooltips = [.. tooltips, new FloatTooltipRef { TooltipId = new(int.MaxValue), Value = 2 }],
        };

        var json = item.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default);

        // The description was left at its default and so reads "unknown", while the title goes
        // through the localisation.
        Assert.Equal(
            (MinimalLocRepoSystem.Default.Get(charm.Localization.Title, []), "ember_hex", "unknown"),
            ((string?)json["name"], (string?)json["kestrum_name"], (string?)json["description"])
        );
        Assert.Equal(
            (nameof(InnateHexItem), charm.AnatomyId.ResourceName),
            ((string?)json["item_type"], (string?)json["anatomy"])
        );
        Assert.Equal([keyword.KestrumName], json["keywords"]!.Values<string>());
        // The added tooltip with the unknown id leaves no entry, not even a blank one, and the
        // others keep their order.
        Assert.Equal(
            tooltips.Select(tooltip => tooltip.GetInfo(MinimalLocRepoSystem.Default, Content).Val.Str),
            json["tooltips"]!.Values<string>()
        );
    }

    [Fact]
    public void A_recipe_copies_only_the_items_that_exist_and_names_its_table_by_title_or_unknown_when_missing()
    {
        var ingredient = Content.GetAll<Ingredient>().First();
        var charm = Content.GetAll<Charm>().First();
        // The second input has a proper class but a number that matches nothing, so of the
        // quantities 2 and 9 only the 2 may reach the JSON.
        var recipe = new CraftingRecipe
        {
            Input =
            [
                new() { InventoryItemId = ingredient.IdAsInventoryItem, Quantity = 2 },
                new() { InventoryItemId = new(typeof(Ingredient).Some(), int.MaxValue), Quantity = 9 },
            ],
            Output = [new(charm.IdAsInventoryItem, 1)],
            RequiresCraftingTable = true,
            CraftingTableId = new(int.MaxValue),
            RecipeType = CraftingRecipeType.Upgrade,
        };

        var json = recipe.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default);

        var input = Assert.Single((JArray)json["input"]!);
        Assert.Equal((ingredient.KestrumName, 2), ((string?)input["kestrum_name"], (int?)input["quantity"]));
        Assert.Equal(charm.KestrumName, (string?)Assert.Single((JArray)json["output"]!)["kestrum_name"]);
        // The lost table does not clear the requirement: the flag stays true beside the "unknown"
        // name.
        Assert.Equal(
            ("unknown", true, "Upgrade"),
            ((string?)json["crafting_table"], (bool?)json["requires_crafting_table"], (string?)json["recipe_type"])
        );

        var table = Content.GetAll<CraftingTable>().First();
        var atTable = new CraftingRecipe { RequiresCraftingTable = true, CraftingTableId = table.Id };
        var title = (string?)atTable.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default)["crafting_table"];
        Assert.Equal(MinimalLocRepoSystem.Default.Get(table.Title, []), title);
        // Had the table's title itself come out as "unknown", the check above could not tell a
        // found table from a lost one.
        Assert.NotEqual("unknown", title);
    }

    [Fact]
    public void A_buff_copies_its_known_exclusivity_keywords_and_its_limits_as_texts_of_their_json()
    {
        var keyword = Content.GetAll<ContentKeyword>().First();
        // 90.5 has a fraction, so the text must keep it and use a point as its decimal mark.
        var buff = new BuffItem
        {
            ExclusivityKeywords = [new(int.MaxValue), keyword.Id],
            TimeLimitInSeconds = 90.5f,
            EncounterLimit = 3,
        };

        var json = buff.GetUserClipboardStr(Content, MinimalLocRepoSystem.Default);

        Assert.Equal([keyword.KestrumName], json["exclusivity"]!.Values<string>());
        Assert.Equal(
            ("true", "90.5", "true", "3"),
            (
                json.Value<string>("has_time_limit"),
                json.Value<string>("time_limit_in_seconds"),
                json.Value<string>("has_encounter_limit"),
                json.Value<string>("encounter_limit")
            )
        );
        // Value<string> also converts numbers, so a bare 3 would have read as "3" above; the token
        // type shows that the JSON really holds texts.
        Assert.All(
            new[] { "has_time_limit", "time_limit_in_seconds", "has_encounter_limit", "encounter_limit" },
            key => Assert.Equal(JTokenType.String, json[key]!.Type)
        );
    }

    [Fact]
    public void An_item_shows_the_tooltips_of_its_rules_and_a_hex_item_those_of_its_hex_then_its_own()
    {
        var charm = Content
            .GetAll<Charm>()
            .First(charm =>
                Content.TryGetOut(charm.RulesId.As<PawnRuleBundle>(), out var rules) && rules.AreTooltipsValid
            );
        var tooltips = Content.Get(charm.RulesId.As<PawnRuleBundle>()).Tooltips;
        // Borrows the charm's tooltips as the item's own, so the lists expected below are built
        // from parts already known to be valid.
        var hexItem = new InnateHexItem
        {
            HexId = Content.GetAll<InnateHexItem>().First().HexId,
            AdditionalTooltips = tooltips,
        };

        Assert.Equal(tooltips, charm.TryGetTooltips(Content).AsTooltipRefs().Val);
        Assert.Equal(
            tooltips,
            new BuffItem { RulesId = charm.RulesId }
                .TryGetTooltips(Content)
                .AsTooltipRefs()
                .Val
        );
        // The order counts: the hex's tooltips come first and the item's additions after them.
        Assert.Equal(
            [.. Content.Get(hexItem.HexId.As<HexRuleModel>()).Tooltips, .. tooltips],
            hexItem.TryGetTooltips(Content).AsTooltipRefs().Val
        );
        // A hex that the content has lost still leaves the item's own tooltips to show.
        Assert.Equal(
            tooltips,
            new InnateHexItem { HexId = new(hexItem.HexId.Type, int.MaxValue), AdditionalTooltips = tooltips }
                .TryGetTooltips(Content)
                .AsTooltipRefs()
                .Val
        );
    }

    // A bundle or a hex that is there but says nothing: a rule item then shows no tooltips, and a hex item exactly the
    // hex's own, empty as they are, so long as it adds none of its own.
    [Fact]
    public void A_rule_item_whose_rules_have_no_tooltips_has_none_and_a_hex_item_shows_its_hexs_own_even_empty()
    {
        // The copy takes a new, empty list in place of its old one, which leaves the tooltips of
        // the shared hex untouched.
        var hex = Content.GetAll<HexRuleModel>().First().ShallowCopy();
        hex.Tooltips = [];
        var content = new ContentRepo();
        content.AddOrReplaceRepository(
            typeof(PawnRuleBundle),
            TypedRepos.Of(
                typeof(PawnRuleBundle),
                new[]
                {
                    new PawnRuleBundle { Id = new(4), Tooltips = [] },
                }
            )
        );
        // Filed under the hex's runtime class, because an id carries the concrete class and the
        // ids below are made from that same type.
        content.AddOrReplaceRepository(hex.GetType(), TypedRepos.Of(hex.GetType(), new[] { hex }));
        var charm = new Charm { RulesId = new(typeof(PawnRuleBundle).Some(), 4) };
        var hexItem = new InnateHexItem { HexId = new(hex.GetType().Some(), hex.Id.Value) };

        Assert.False(charm.TryGetTooltips(content).HasVal);
        Assert.False(
            new BuffItem { RulesId = charm.RulesId }
                .TryGetTooltips(content)
                .HasVal
        );
        // A hex that is found yields a present but empty list, whereas the next check, one number
        // higher and so not found, yields no value at all.
        Assert.Empty(hexItem.TryGetTooltips(content).Val);
        Assert.False(
            new InnateHexItem { HexId = new(hex.GetType().Some(), hex.Id.Value + 1) }
                .TryGetTooltips(content)
                .HasVal
        );
    }

    // A hex item copies its hex's own numbers, each under its own name, and names the kinds of things in words; a hex
    // that the content has lost leaves only the item's own facts.
    [Fact]
    public void A_hex_item_copies_the_facts_of_its_hex_and_a_consumable_names_its_type_in_words()
    {
        // Copied before the next line sets its numbers, since the original belongs to the shared
        // content. The four values all differ, so two facts written under each other's names would
        // show.
        var hex = Content.GetAll<HexRuleModel>().First().ShallowCopy();
        (hex.CastTime, hex.MagicDifficulty, hex.CooldownRechargeTime, hex.MaxCharges) = (1.5f, 70, 4f, 3);
        var content = new ContentRepo();
        content.AddOrReplaceRepository(hex.GetType(), TypedRepos.Of(hex.GetType(), new[] { hex }));
        var item = new InnateHexItem { HexId = new(hex.GetType().Some(), hex.Id.Value), Level = 2 };

        var json = item.GetUserClipboardStr(content, MinimalLocRepoSystem.Default);
        var lost = new InnateHexItem { HexId = new(hex.GetType().Some(), hex.Id.Value + 1) }.GetUserClipboardStr(
            content,
            MinimalLocRepoSystem.Default
        );

        // The tier of 2 comes from the item's own Level, and the cast time, difficulty, recharge
        // and charges from the hex.
        Assert.Equal(
            (2, 1.5f, 70, 4f, 3, hex.Usage.AnimationType.ToString(), nameof(SlotContent.InnateHexItem)),
            (
                (int)json["hex_tier"]!,
                (float)json["hex_cast_time"]!,
                (int)json["hex_difficulty"]!,
                (float)json["hex_charge_time"]!,
                (int)json["hex_charge_max"]!,
                (string?)json["hex_usage_animation_type"],
                (string?)json["allowed_slot"]
            )
        );
        // An item whose Level was not set has tier 1. The indexer gives null only for a key that
        // is absent, so the lost hex leaves no "hex_cast_time" entry, not even a JSON null.
        Assert.Equal((1, null), ((int?)lost["hex_tier"], lost["hex_cast_time"]));
        Assert.Equal(
            nameof(ConsumableItemType.Throwable),
            (string?)
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Throwable }.GetUserClipboardStr(
                    content,
                    MinimalLocRepoSystem.Default
                )["consumable_item_type"]
        );
    }

    // Gear that changes the same stat must name it alike: the comparison of a worn item with another only shows the
    // change ("+4") between tooltips of one kind, and "+5 attack" beside "+9 attack power" read as two stats.
    [Fact]
    public void Every_item_that_changes_a_stat_names_the_stat_with_the_same_tooltip()
    {
        // Gathers, for each stat, the ids of the tooltips that announce a change to it; a
        // consistent stat ends with exactly one.
        var named = new Dictionary<string, HashSet<string>>();
        // A tooltip does not say which rule it describes, so the two are matched within a bundle
        // by amount: a rule with Delta 5 goes with a tooltip of value 5. A tooltip whose value
        // equals no rule's Delta is left out.
        foreach (var bundle in Content.GetAll<PawnRuleBundle>())
        foreach (var tooltip in bundle.Tooltips.OfType<FloatTooltipRef>())
        foreach (var mod in bundle.Rules.OfType<ModStatIntRuleModel>().Where(mod => mod.Delta == tooltip.Value))
        {
            var stat = mod.TargetStat.ToString();
            if (!named.TryGetValue(stat, out var tooltips))
                named[stat] = tooltips = [];
            tooltips.Add(tooltip.TooltipId.ToString());
        }

        // Assert.All passes on an empty collection, so without this line the test would succeed if
        // no tooltip matched any rule.
        Assert.NotEmpty(named);
        Assert.All(named, pair => Assert.True(pair.Value.Count == 1, $"{pair.Key}: {string.Join(", ", pair.Value)}"));
    }

    // What a player reads of a hex item's cost, recharge and cast time is the hex's own, not a copy gone stale.
    [Fact]
    public void Every_hex_item_shows_its_hex_cost_recharge_and_cast_time()
    {
        // Mismatches are collected and not asserted one by one, so a single run lists every item
        // that needs correcting.
        var stale = new List<string>();
        foreach (var item in Content.GetAll<InnateHexItem>())
        {
            var hex = Content.Get(item.HexId.As<HexRuleModel>());
            // An item without tooltips gives an empty lookup, and its facts then read as
            // "nothing". ToDictionary throws on a repeated key, so an item that shows the same
            // tooltip id twice fails here.
            var shown = item.TryGetTooltips(Content)
                .AsTooltipRefs()
                .ValOr([])
                .OfType<FloatTooltipRef>()
                .ToDictionary(tooltip => tooltip.TooltipId, tooltip => tooltip.Value);
            // A hex that says nothing of its cast time, such as one that casts itself, need not.
            var castTime = Tooltip("cast_time");
            (string Name, float? Value)[] facts =
            [
                ("mana_cost", hex.ManaCost),
                ("recharge_time", hex.CooldownRechargeTime),
                ("cast_time", shown.ContainsKey(castTime) ? hex.CastTime : null),
            ];
            foreach (var (name, value) in facts)
            {
                // A null value marks a fact that need not be shown, as the cast time is when the
                // item has no tooltip for it.
                if (value is not { } real)
                    continue;
                // Both sides are compared as text, which lets a missing tooltip take part: a
                // recharge of 4 matches a shown "4", while "nothing" equals no number and is
                // reported.
                var read = shown.TryGetValue(Tooltip(name), out var found) ? $"{found}" : "nothing";
                if (read != $"{real}")
                    stale.Add($"{item.KestrumName} shows {read} for its {name} of {real}");
            }
        }

        Assert.Empty(stale);

        // Turns a tooltip's content name into the id that keys the lookup of shown values.
        static Id<FloatTooltipModel> Tooltip(string name) => ContentShorthand.IdOf<FloatTooltipModel>(name);
    }
}
