/*
 * Covers two ways a character comes to wear gear: the intro's HandOverGear, which works from what
 * is already in the wallet and inventory, and the outcome applicator, which works from a reward.
 * HandOverGear fills the lists it is passed and calls back for each piece it drops, so the tests
 * keep those lists as fields and read them after Give.
 */
namespace Vexar.Core.Tests;

public sealed class StartingGearTests : CharacterTest
{
    private static readonly Id<InventoryItem> Wand = Of<Equipment>("apprentice_wand");
    private static readonly Id<InventoryItem> Grimoire = Of<Equipment>("pocket_grimoire");
    private static readonly Id<InventoryItem> FoxMask = Of<CostumeItem>("fox_mask");
    private static readonly Id<InventoryItem> TvMask = Of<CostumeItem>("tv_mask");

    private readonly List<ItemAndQuantity> _items = [];
    private readonly List<CurrencyValueModel> _currencies = [];
    private readonly List<string> _dropped = [];

    [Fact]
    public void TheGiftPutsOnWhatFitsAndCountsOnlyEquipmentAsItsRewards()
    {
        Me.Wallet.Delta(Content.GetTheOnly<ContentItemManifest>().GoldId, 40);
        Me.Inventory.Delta(Wand, 3);
        Me.Inventory.Delta(Grimoire, 1);
        Me.Inventory.Delta(FoxMask, 1);
        // The grimoire is worn beforehand, so the gift must not put it on a second time; the book
        // count below stays at 1.
        Me.Mannequin.Equip(Grimoire.Some(), Me.Mannequin.GetFirstOpenSlot(SlotContent.Book).Val);

        Give();

        Assert.True(Me.Mannequin.IsEquipped(Wand));
        Assert.True(Me.Mannequin.IsEquipped(FoxMask));
        Assert.Equal(1, Me.Mannequin.GetEquipCountForContent(SlotContent.Book));
        // The worn grimoire is still dropped and counted, while the fox mask is put on but left
        // out of both lists. The wand counts with its whole stack of 3, though it is worn once.
        Assert.Equal(["apprentice_wand", "pocket_grimoire"], _dropped);
        Assert.Equal([new(Wand, 3), new(Grimoire, 1)], _items);
        Assert.Contains(_currencies, amount => amount.Value == 40);
    }

    [Fact]
    public void ACharacterWithNothingStillCountsItsWallet()
    {
        Give();

        Assert.Empty(_dropped);
        Assert.Empty(_items);
        Assert.Equal(Me.Wallet.AllCurrencies, _currencies);
    }

    // The mask slot always holds something, so a rewarded mask replaces what is there.
    [Fact]
    public void ARewardedMaskIsWornAndANonsenseQuantityIsRefused()
    {
        var applicator = new CharacterEquipRewardsOutcomeApplicator(Content, Me);
        var answered = 0;
        applicator.ApplyOutcome(Reward(new(FoxMask, 1)), Handle(), new Request(() => answered++));
        // A quantity of 0 is refused with a log entry, yet the request is still answered, so a
        // caller waiting on it is not left hanging. The fox mask stays on.
        applicator.ApplyOutcome(Reward(new(TvMask, 0)), Handle(), new Request(() => answered++));

        Assert.Equal(2, answered);
        Assert.Equal(FoxMask.Some(), Me.Mannequin.Get((IMannequinSlot)CostumeSlot.Mask));
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("quantity <0 (0)"));
    }

    /// <summary>
    /// The callback cuts the item_ prefix from the resource name, so a dropped piece must have a
    /// name at least that long.
    /// </summary>
    private void Give() =>
        EnterTheDozurIntroEfgNode.HandOverGear(
            Content,
            Me,
            _items,
            _currencies,
            piece => _dropped.Add(piece.AnatomyId.ResourceName!["item_".Length..])
        );

    private OutcomeApplicationHandle Handle() => new(Me, Option<IPawnChassis>.None, Option<IPawnChassis>.None);

    private static RewardOutcomeModel Reward(ItemAndQuantity stack) => new() { Reward = new(0, [], [stack]) };

    private static Id<InventoryItem> Of<T>(string name)
        where T : InventoryItem, IHasId<T> => Id<InventoryItem>.CastFrom(ContentShorthand.IdOf<T>(name));
}
