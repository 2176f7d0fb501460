/*
 * Builds the content folder the tests play on, under the test program's own directory: the shipped
 * JSON files outside the server's folder, then a test.json for each property of
 * Game/TestContent.json. Build runs once, as the static Folder is initialised, and throws away
 * what an earlier run left. The ids name records that tests ask for, and the extension methods
 * look up a character's holdings by such ids.
 */
using Newtonsoft.Json.Linq;
using Vexar.Utilities;

namespace Vexar.Server.Tests;

/// <summary>The shipped shared content plus a few records, with a small and predictable world in place of the server's.</summary>
internal static class TestContent
{
    public static readonly Id<CurrencyModel> Gold = IdOf<CurrencyModel>("gold");
    /// <summary>
    /// An item's id holds its record type beside its number, as one name may serve two types:
    /// test_staff is both an Equipment and a CraftingRecipe.
    /// </summary>
    public static readonly Id<InventoryItem> Moss = new(typeof(Ingredient).Some(), NumberOf("test_moss"));
    public static readonly Id<InventoryItem> Knife = new(typeof(Ingredient).Some(), NumberOf("test_knife"));
    public static readonly Id<InventoryItem> Wand = new(typeof(Equipment).Some(), NumberOf("test_wand"));
    public static readonly Id<InventoryItem> Staff = new(typeof(Equipment).Some(), NumberOf("test_staff"));
    public static readonly Id<QuestModel> Errand = IdOf<QuestModel>("test_errand");
    public static readonly Id<ContentKeyword> Duck = IdOf<ContentKeyword>("duck");

    public static ContentFolder Folder { get; } = Build();

    public static long Count(this CharacterModel character, Id<InventoryItem> item) =>
        character
            .Inventory.InventoryCollections.SelectMany(kind => kind.Items)
            .Where(line => line.ItemId == item)
            .Sum(line => line.Quantity);

    /// <summary>
    /// Single throws unless the wallet has exactly one line for the currency, so a missing line
    /// fails the test, where an item that is not held counts as 0.
    /// </summary>
    public static long Count(this CharacterModel character, Id<CurrencyModel> currency) =>
        character.Wallet.Single(line => line.ItemId == currency).Quantity;

    public static Id<InventoryItem> HeldWand(this CharacterModel character) =>
        character.Mannequin.Slots.Single(slot => slot.SlotType == MannequinSlotId.GearWand0).Item;

    private static ContentFolder Build()
    {
        var (shipped, root) = (ContentFolder.Shipped.Root, Path.Combine(AppContext.BaseDirectory, "test-content"));
        // Files are only added or overwritten below, so a record since removed would otherwise
        // live on from an earlier run.
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        foreach (var file in Directory.GetFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            if (Path.GetRelativePath(shipped, file) is var path && !path.StartsWith("server"))
                Write(path, File.ReadAllText(file));
        }
        foreach (
            var (folder, records) in JObject.Parse(
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Game/TestContent.json"))
            )
        )
            Write($"{folder}/test.json", records!.ToString());
        return new(root);

        void Write(string path, string text)
        {
            var file = new FileInfo(Path.Combine(root, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }
}
