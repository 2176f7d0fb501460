namespace Vexar.Core.Tests;

public sealed class ItemDescriptionTests
{
    private static readonly ContentRepo Content = ContentFolder.Shipped.LoadRepo();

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

        Assert.Equal("item_type", keys[keys.IndexOf("keywords") - 3]);
        Assert.True(keys.IndexOf("keywords") < keys.IndexOf(first) && keys.IndexOf(first) <= keys.IndexOf(last));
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
        var hexItem = new InnateHexItem
        {
            HexId = Content.GetAll<InnateHexItem>().First().HexId,
            AdditionalTooltips = tooltips,
        };

        Assert.Equal(tooltips, charm.TryGetTooltips(Content).Val);
        Assert.Equal(
            [.. Content.Get(hexItem.HexId.As<HexRuleModel>()).Tooltips, .. tooltips],
            hexItem.TryGetTooltips(Content).Val
        );
    }
}
