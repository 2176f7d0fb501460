/*
 * Checks the names and numbers that inspecting an item prints, using the shipped content instead
 * of invented items. The wand theory turns two equipment names into tooltip references through
 * Tooltip, then asks the newer one for its change against the worn one. The recipe and bundle test
 * builds the expected developer text from the records themselves and compares it with what
 * InspectItemRows.DeveloperText returns. Both read one static repo, loaded once for the class.
 */
namespace Vexar.Core.Tests;

public sealed class InspectNumbersTests
{
    private static readonly ContentRepo Content = ContentFolder.Shipped.LoadRepo();

    /// <summary>
    /// Each Single throws unless exactly one equipment bears the name and it yields exactly one
    /// tooltip, so renaming a shipped wand or giving it a second tooltip fails here, before any
    /// comparison.
    /// </summary>
    private static TooltipRef Tooltip(string equipment) =>
        Content
            .GetAll<Equipment>()
            .Single(item => item.KestrumName == equipment)
            .TryGetTooltips(Content)
            .AsTooltipRefs()
            .Val.Single();

    // A comparison sets a newer wand's attack against the one worn, and shows the change with its sign and feeling.
    [Theory]
    [InlineData("Thornwood Wand", "Apprentice's Wand", "+4", TooltipVibe.Happy)]
    [InlineData("Apprentice's Wand", "Thornwood Wand", "-4", TooltipVibe.Scary)]
    [InlineData("Starfall Wand", "Thornwood Wand", "+11", TooltipVibe.Happy)]
    public void ShippedWandsCompareByTheirAttack(string newer, string worn, string change, TooltipVibe vibe)
    {
        var (mine, theirs) = (Tooltip(newer), Tooltip(worn));
        var model = Content.Get(mine.AmbiguousTooltipId);

        Assert.True(mine.MatchesId(theirs));
        Assert.False(mine.MatchesValue(theirs));
        // The change is the receiver's value less the argument's, so swapping the Thornwood and
        // Apprentice's wands turns +4 into -4.
        var delta = mine.GetDeltaInfo(model, theirs, MinimalLocRepoSystem.Default, Content).Val;
        Assert.Equal((change, vibe), (delta.DeltaStr, delta.DeltaVibe));
    }

    [Fact]
    public void ADeveloperReadsWhatARecipeMakesAndWhatABundleHolds()
    {
        // Recipes without output are passed over because the first output is indexed next.
        var recipe = Content.GetAll<CraftingRecipe>().First(recipe => recipe.Output.Length > 0);
        var output = recipe.Output[0];
        var made = Content.Get(output.InventoryItemId);

        var recipeText = InspectItemRows.DeveloperText(Content, recipe, default);

        // Only the opening is pinned, so whatever follows the outputs may change freely.
        Assert.StartsWith($"{recipe.KestrumName}\n{InspectItemRows.IdText(recipe.Id)}\n\nOUTPUT\n\n", recipeText);
        Assert.Contains(
            $"{made.KestrumName} x{output.Quantity}\n{InspectItemRows.IdText(output.InventoryItemId)}",
            recipeText
        );

        var currency = Content.GetAll<CurrencyModel>().First();
        var record = new StoreBundle { KestrumName = "sampler", Id = new(7) };
        var bundle = Stub.Of<IStoreBundle>(
            ("M", record),
            ("ItemsPurchased", new ItemAndQuantity[] { new(made.IdAsInventoryItem, 2) }),
            ("CurrencyPurchased", new CurrencyValueModel[] { new(currency.Id, 50) })
        );

        // Inspecting the bundle's item speaks of the bundle and all it holds, the item first and its coins after.
        Assert.Equal(
            $"sampler\n{InspectItemRows.IdText(record.Id)}\n\nCONTAINS\n\n"
                + $"{made.KestrumName} x2\n{InspectItemRows.IdText(made.IdAsInventoryItem)}"
                + $"{currency.KestrumName} x50\n{InspectItemRows.IdText(currency.Id)}",
            InspectItemRows.DeveloperText(Content, made, bundle.Some())
        );
        // Without a bundle the same item gives just its name and id, with no heading or count.
        Assert.Equal(
            $"{made.KestrumName}\n{InspectItemRows.IdText(made.IdAsInventoryItem)}",
            InspectItemRows.DeveloperText(Content, made, default)
        );
    }
}
