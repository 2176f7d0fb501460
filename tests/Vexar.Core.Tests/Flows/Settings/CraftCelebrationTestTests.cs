namespace Vexar.Core.Tests;

/// <summary>How the debug tab's craft celebration lists a recipe.</summary>
public sealed class CraftCelebrationTestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CraftCelebrationTestTests() => _stage = new UiStage(_host);

    public void Dispose() => _host.Dispose();

    // Counts show only above one, a count below one shows as a red x0 whatever it is, an input kept by the craft
    // says so, an item the content lacks is named by its identifier in red, and an empty side says it is empty. A
    // frame the content lacks gives the default frame's colour to the name.
    [Fact]
    public void A_recipe_entry_names_each_side_with_its_counts()
    {
        var (eye, wing) = TestItems.Add(_stage);
        var content = Resolve.Find<IContentRepo>()!;
        var lost = new Id<InventoryItem>(typeof(Ingredient).Some(), 987654);
        var gone = new CraftingRecipe
        {
            KestrumName = "gone_brew",
            FrameId = new(424242),
            Input =
            [
                new() { InventoryItemId = eye.IdAsInventoryItem, Quantity = 1 },
                new()
                {
                    InventoryItemId = wing.IdAsInventoryItem,
                    Quantity = 3,
                    IsConsumedOnCraft = false,
                },
                new() { InventoryItemId = lost, Quantity = 0 },
            ],
        };
        var dry = new CraftingRecipe
        {
            KestrumName = "dry_brew",
            FrameId = eye.FrameId,
            Output = [new(eye.IdAsInventoryItem, -2), new(wing.IdAsInventoryItem, 1)],
        };
        var handler = new DebugCatActionHandler();

        Assert.Equal(
            $"<color=#{ColorMore.ToHex(ItemFrame.Default.Style.Color)}>gone_brew</color>\ninput 3: newt_eye, "
                + "bat_wing<color=#78718E>x</color>3 (not consumed), "
                + "<color=#f45942>missing@Ingredient 987654</color><color=#f45942>x0</color>"
                + "\noutput 0: <color=#f45942>no output</color>",
            handler.GetRecipeStr(gone)
        );
        Assert.Equal(
            $"<color=#{ColorMore.ToHex(content.Get(eye.FrameId).Style.Color)}>dry_brew</color>\ninput 0: "
                + "<color=#f45942>no input</color>\noutput 2: newt_eye<color=#f45942>x0</color>, bat_wing",
            handler.GetRecipeStr(dry)
        );
    }
}
