namespace Vexar.Core.Tests;

public sealed class ItemRecordTests
{
    // The content tool leaves out a member that holds its usual value, so these defaults are part of the data.
    [Fact]
    public void Items_read_without_their_members_keep_the_defaults_of_their_kind()
    {
        var charm = Json.Read<Charm>("{}");
        var costume = Json.Read<CostumeItem>("{}");
        var equipment = Json.Read<Equipment>("{}");
        var hex = Json.Read<InnateHexItem>("{}");
        var consumable = Json.Read<ConsumableHexItem>("{}");

        Assert.Equal((1, SlotContent.Charm), (charm.LevelRequirement, charm.AllowedSlot));
        Assert.Equal((0, SlotContent.CostumeMask), (costume.LevelRequirement, costume.AllowedSlot));
        Assert.Equal((1, SlotContent.None), (equipment.LevelRequirement, equipment.AllowedSlot));
        Assert.Equal((1, 1, SlotContent.InnateHexItem), (hex.Level, hex.LevelRequirement, hex.AllowedSlot));
        Assert.Equal(ConsumableItemType.Potion, consumable.ConsumableItemType);
        Assert.Equal(ContentLocalizationSet.Missing, charm.Localization);
        Assert.Empty(charm.Keywords);
        Assert.Empty(hex.AdditionalTooltips);
    }

    [Fact]
    public void Items_read_their_members_by_the_names_the_content_writes()
    {
        var equipment = Json.Read<Equipment>(
            """
            {"id": {"value": 7, "type": "equipment"}, "admin_console_display_name": "ring",
             "material_id": {"value": 3, "type": "item_material_archetype"}, "level_requirement": 5,
             "allowed_slot": "Ring", "is_quest_item": true, "hide_item_in_ui": true}
            """
        );
        var stack = Json.Read<ItemAndQuantity>("""{"item_id": {"value": 4, "type": "charm"}, "quantity": 2}""");

        Assert.Equal(
            (7, "ring", 3, 5, SlotContent.Ring, true, true),
            (
                equipment.GetIdVal(),
                equipment.ToString(),
                equipment.MaterialArchetypeId.Value,
                equipment.LevelRequirement,
                equipment.AllowedSlot,
                equipment.IsQuestItem,
                equipment.HideItemInUi
            )
        );
        Assert.Equal((4, 2), (stack.InventoryItemId.Value, stack.Quantity));
        Assert.DoesNotContain("id_as_inventory_item", Json.Write(equipment));
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 2, null)]
    [InlineData(2, -1, null)]
    public void A_recipe_has_a_primary_output_only_at_an_index_among_its_outputs(int outputs, int index, int? quantity)
    {
        var recipe = new CraftingRecipe
        {
            Output =
            [
                .. Enumerable.Range(1, outputs).Select(n => new RecipeOutput(new(typeof(Ingredient).Some(), n), n)),
            ],
            PrimaryOutputIndex = index,
        };

        Assert.Equal(quantity, recipe.TryGetPrimaryOutput().ValOr(null)?.Quantity);
    }

    [Fact]
    public void A_recipe_reads_in_the_log_with_its_table_primary_output_and_prerequisites_only_when_it_has_them()
    {
        var plain = new CraftingRecipe
        {
            Id = new(4),
            Input = [new() { InventoryItemId = new(typeof(Ingredient).Some(), 1), Quantity = 2 }],
        };
        var full = new CraftingRecipe
        {
            Id = new(4),
            RequiresCraftingTable = true,
            CraftingTableId = new(6),
            PrimaryOutputIndex = 1,
            Prerequisites = [new UniqueItemPrereq()],
        };

        Assert.Equal("recipe id CraftingRecipe 4 Create  Ingredient 1 x2  -> ", plain.ToString());
        Assert.Equal(
            $"recipe id CraftingRecipe 4 Create  @ table CraftingTable 6  ->  (primary: 1) prereq: '{full.Prerequisites[0]})",
            full.ToString()
        );
    }

    [Fact]
    public void A_stack_combines_into_the_first_item_and_its_counts_can_be_changed_in_place()
    {
        var a = new ItemAndQuantity(new(typeof(Charm).Some(), 1), 3);
        var b = new ItemAndQuantity(new(typeof(Ingredient).Some(), 2), 2);

        var combined = ItemAndQuantity.Combine(a, b);
        combined.Quantity -= 1;

        Assert.Equal((a.InventoryItemId, 4), (combined.InventoryItemId, combined.Quantity));
        Assert.Equal($"{a.InventoryItemId} x4", combined.ToString());
        Assert.Equal(
            (new Id<InventoryItem>(typeof(Charm).Some(), 9), 0),
            (new EmptyItemInInventory<Charm>(new(9)).InventoryItemId, new EmptyItemInInventory<Charm>(new(9)).Quantity)
        );
        // The inventory answers so for an item it has no line for: none of it held.
        Assert.Equal(0, new EmptyItemInInventory(a.InventoryItemId).Quantity);
    }
}
