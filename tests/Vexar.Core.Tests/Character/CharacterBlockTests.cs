/*
 * Drives a character's inventory, wallet, records, buffs, gear, ascension tree and virtual pawn,
 * with the store and craft services that change them, and checks the state and events that result.
 * Many tests act on the shared character Me and add what they need to the inherited content; those
 * that need a particular starting document build a block of their own. Events are collected in a
 * list by a subscription made before the step under test. Craft requests are answered by hand: a
 * test takes the newest entry of Calls and responds to its request, as often and in whatever order
 * the case needs.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class CharacterBlockTests : CharacterTest
{
    /// <summary>
    /// The rows are a gain too small for a level, a gain across several levels, a gain beyond the
    /// top, and a loss, which lowers the experience below zero but takes no level away.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 1, 99)]
    [InlineData(1, 650, 4, 50)]
    [InlineData(1, 9000, 4, 400)]
    [InlineData(2, -5, 2, -5)]
    public void ExperienceBecomesLevelsUpToTheTop(int level, long gain, int newLevel, long newXp)
    {
        // Levels 1 to 4 need 100, 200, 300 and 400. From level 1, a gain of 650 pays 100, 200 and
        // 300 and leaves 50 at level 4; a gain of 9000 leaves 8400 there, which is cut to the top
        // level's own 400.
        var table = new LevelTable
        {
            Levels = [.. Enumerable.Range(1, 4).Select(n => new LevelRequirements { XpRequired = n * 100 })],
        };
        Assert.Equal(new(newLevel, newXp), table.AddXp(new(level, 0), gain));
    }

    [Fact]
    public void ANamelessCharacterIsUnknownInTheLogAndItsEmptySlotsCopyAsEmpty()
    {
        Assert.Equal("unknown_c", Me.DebugName);

        var copied = ((CharacterBlock)Me).GetUserClipboardStr(Content, Resolve.Find<ILocRepo>()!);
        var slot = (JObject)copied["mannequin"]![0]!;
        Assert.False((bool)slot["has_item"]!);
        Assert.Equal("", (string)slot["item_name"]!);
        Assert.Equal("", (string)slot["item_kestrum_name"]!);
        Assert.Empty((JArray)copied["ascension"]!);
    }

    [Fact]
    public void PhrasesWithTheSameHashAreDifferentRecords()
    {
        // One more in the first id and 31 less in the second cancel out in a hash that weighs the
        // first by 31, so the two keys collide on purpose.
        var twin = new RecordKey(
            new Id<ContentKeyword>(Words.VerbGet.Value + 1),
            new Id<ContentKeyword>(Subject.Value - 31)
        );
        // Without this collision the checks below would prove nothing.
        Assert.Equal(Gathered.GetHashCode(), twin.GetHashCode());

        Me.Records.DeltaProgress(twin);

        // A lookup that trusted the hash alone would book the progress under Gathered and could
        // mark a quest that waits for it.
        Assert.True(Me.Records.Get(Gathered).IsNone);
        Assert.False(Me.Quests.HasDirtyQuests);
    }

    [Fact]
    public void CountsStopAtZeroAndTheItemStaysKnown()
    {
        // The item is named by its inventory id here and by its typed id further down; both must
        // reach the same count.
        var (id, deltas) = (Item<Ingredient>(1), new List<int>());
        Me.Inventory.OnItemChange.Subscribe(change => deltas.Add(change.Delta));
        Me.Inventory.Delta(id, 3);
        // Only 3 are there to take, so the event reports -3, the change that took place, and not
        // the -5 asked for.
        Me.Inventory.Delta(new Id<Ingredient>(1), -5);

        Assert.Equal([3, -3], deltas);
        // An item at zero is left out of the list of items but still counts as known.
        Assert.False(Me.Inventory.IsUnknown(id));
        Assert.Empty(Me.Inventory.GetAllItems());
    }

    // A first amount is news, any later one a change, even when it is the same; nothing is clamped, and reading with
    // a fallback stores nothing.
    [Fact]
    public void AWalletTellsANewCurrencyFromAChangedOneAndLetsAmountsGoBelowZero()
    {
        // Currency 1 starts at 300, so taking 500 is a change to -200; currency 2 has no entry
        // yet, which makes even an amount of 0 news.
        var wallet = new CharacterWalletBlock(new("c"), [new() { ItemId = new(1), Quantity = 300 }]);
        var told = new List<string>();
        wallet.OnCurrencyChanged.Subscribe(
            (CurrencyValueModel c) => told.Add($"changed {c.CurrencyId.Value} {c.Value}")
        );
        wallet.OnNewCurrency.Subscribe((CurrencyValueModel c) => told.Add($"new {c.CurrencyId.Value} {c.Value}"));

        wallet.Delta(new Id<CurrencyModel>(1), -500);
        wallet.Delta(new CurrencyValueModel(new(2), 0));
        wallet.Set(new Id<CurrencyModel>(2), 0);

        Assert.Equal(["changed 1 -200", "new 2 0", "changed 2 0"], told);
        // Currency 3 has no entry, so it fails a demand for as little as 0, while currency 2, held
        // at 0, meets it.
        Assert.Equal((true, false), (wallet.HasAtLeast(new(2), 0), wallet.HasAtLeast(new(3), 0)));
        // Still two entries after the fallback of 25 was read for currency 3.
        Assert.Equal((25, 2), (wallet.Get(new(3), 25).Value, wallet.CurrencyCount));
        // Replacing the whole wallet raises neither event: the list stays at the three entries
        // told before.
        wallet.ReplaceAllCurrencies([]);
        Assert.Equal((0, 3), (wallet.CurrencyCount, told.Count));
    }

    [Fact]
    public void TakingTheServersCountsAnnouncesOnlyWhatDiffers()
    {
        var (kept, used, made) = (Item<Ingredient>(1), Item<Ingredient>(2), Item<Ingredient>(3));
        // Stocked before the subscription, so the list hears only what the server's counts change.
        Me.Inventory.Delta(kept, 2);
        Me.Inventory.Delta(used, 3);
        var changes = new List<(Id<InventoryItem>, int)>();
        Me.Inventory.OnItemChange.Subscribe(change => changes.Add((change.InventoryItemId, change.Delta)));

        // The document is the whole truth: an equal count is silent, an item it leaves out drops
        // to zero, here by 3, and a new one is added.
        Me.Inventory.TakeServerCounts(
            new CharacterInventoryModel
            {
                InventoryCollections =
                [
                    new()
                    {
                        // Two collections of one type are both taken here, whereas a block built
                        // from such a document refuses the second.
                        Type = InventoryCollectionType.ingredient,
                        Items = [new() { ItemId = kept, Quantity = 2 }],
                    },
                    new()
                    {
                        Type = InventoryCollectionType.ingredient,
                        Items = [new() { ItemId = made, Quantity = 1 }],
                    },
                ],
            }
        );

        // Sorted by amount, so the test does not depend on the order in which the changes are
        // announced.
        Assert.Equal([(used, -3), (made, 1)], changes.OrderBy(change => change.Item2));
        Assert.Equal((2, 0, 1), (Me.Inventory.Count(kept), Me.Inventory.Count(used), Me.Inventory.Count(made)));
    }

    [Fact]
    public void BuffsExcludeEachOtherAndRunOut()
    {
        // Buffs 1 and 2 share a keyword and push each other out. Buff 3 has no keyword and no
        // limit on encounters, only ten seconds.
        Add(
            new BuffItem { Id = new(1), ExclusivityKeywords = [Subject] },
            new BuffItem { Id = new(2), ExclusivityKeywords = [Subject] },
            new BuffItem
            {
                Id = new(3),
                EncounterLimit = 0,
                TimeLimitInSeconds = 10,
            }
        );
        // Buff 2 drives out 1, and the second 3 refreshes the session already there, which keeps
        // its place ahead of 2.
        foreach (var buff in (int[])[1, 3, 2, 3])
            Me.Buffs.AddBuff(new(new(buff), 0, DateTime.UnixEpoch));
        Assert.Equal([3, 2], Me.Buffs.AllBuffs.Select(session => session.BuffId.Value));
        // Four buffs were added but three are recorded: a refresh is not counted as receiving a
        // buff.
        Assert.Equal(3, Me.Records.GetProgress(new(Words.VerbReceiveBuff), 0));

        // One encounter is enough to end buff 2. Buff 3 has a limit of 0, which the encounter does
        // not touch, and at exactly ten seconds it still holds; it goes at eleven.
        Me.Buffs.IncrementEncounter();
        Me.Buffs.CullBuffs(DateTime.UnixEpoch.AddSeconds(10));
        Assert.Equal(3, Assert.Single(Me.Buffs.AllBuffs).BuffId.Value);
        Me.Buffs.CullBuffs(DateTime.UnixEpoch.AddSeconds(11));
        Assert.Empty(Me.Buffs.AllBuffs);
    }

    // Quest bundles go to the racks of their categories, each category where it first came, whatever store they name.
    [Fact]
    public void UnlockedBundlesAreSentInARackPerCategoryInTheOrderTheyCame()
    {
        var (first, second) = (
            ContentShorthand.IdOf<UiCategoryModel>("relics"),
            ContentShorthand.IdOf<UiCategoryModel>("herbs")
        );
        // Builds a quest bundle with the three values that matter here. The ids are made from
        // names, so the same name gives the same id again in the expectation.
        LocalStoreBundle Local(string bundle, Id<UiCategoryModel> category, int store) =>
            new()
            {
                BundleId = ContentShorthand.IdOf<StoreBundle>(bundle),
                CategoryId = category,
                StoreId = new(store),
            };

        // Bundle c names another store than a, yet joins it, because only the category decides the
        // rack; b, which came between them, gets the second rack.
        var racks = StoreApiService.SortBundlesByRacks([
            Local("a", first, 1),
            Local("b", second, 1),
            Local("c", first, 9),
        ]);

        Id<StoreBundle> Bundle(string name) => ContentShorthand.IdOf<StoreBundle>(name);
        // The bundle ids are joined into text because a tuple would compare a collection inside it
        // by reference.
        Assert.Equal(
            [(first, $"{Bundle("a")} {Bundle("c")}"), (second, $"{Bundle("b")}")],
            racks.Select(rack => (rack.RackCategoryId, string.Join(" ", rack.InjectedBundles)))
        );
        Assert.Empty(StoreApiService.SortBundlesByRacks([]));
    }

    [Fact]
    public void BuyingSeveralUnitsCountsThemAll()
    {
        var manifest = Content.GetTheOnly<ContentItemManifest>();
        var context = new StorePurchasePrereqContext(Content, Me.Some(), default);
        // One unit costs 100 gold and gives 2 ingredients and 50 gems. The -1 for what remains
        // does not put the bundle out of stock: the rack still shows its highlight until the daily
        // limit of three is bought.
        var model = new StoreBundle
        {
            Price = new(manifest.GoldId, 100),
            Items = [new(Item<Ingredient>(1), 2)],
            CurrencyPurchased = [new(manifest.GemsId, 50)],
            HighlightInStore = true,
            DailyPurchaseLimit = 3,
            RemainingDailyPurchaseLimit = -1,
        };
        var bundle = new StoreBundleBlock(Content, model, context);
        using var rack = new StoreRackBlock(Content, default, RackType.items, default, [bundle]);
        Assert.True(rack.HasHighlight.Now);

        // Three units multiply all parts: 6 ingredients, 300 gold paid and 150 gems gained.
        Resolve.Find<IStoreApi>()!.ApplyStoreBundleToCharacter(bundle, Me, new(3), context);

        // Progress counts each item gained, so it rises by 6 and not by one per purchase.
        Assert.Equal((6, 6), (Me.Inventory.Count(Item<Ingredient>(1)), Me.Records.GetProgress(Gathered, 0)));
        // The character had no gold to begin with. This step books the price without asking for a
        // balance, so the wallet shows -300.
        Assert.Equal([-300, 150], Me.Wallet.AllCurrencies.Select(currency => currency.Value));
        Assert.True(bundle.IsOutOfStock);
        // The rack follows its bundles live: it was built before the purchase and is not told of
        // it by the test.
        Assert.False(rack.HasHighlight.Now);
    }

    [Fact]
    public void CraftingKeepsToolsAndUnequipsWhatItUsesUp()
    {
        var (wand, tool) = (Item<Equipment>(2), Item<Ingredient>(2));
        Me.Inventory.Delta(wand, 2);
        Me.Inventory.Add(tool);
        Me.Mannequin.Equip(wand.Some(), GearSlot.Wand);
        // The tool has to be present but is marked as not consumed, so its count of 1 survives
        // both crafts.
        var recipe = new CraftingRecipe
        {
            Input = [new() { InventoryItemId = wand }, new() { InventoryItemId = tool, IsConsumedOnCraft = false }],
        };

        // The recipe is made twice, which uses up both wands. The caller's own request is a dummy;
        // the answer goes to the request that the service put in Calls.
        Resolve
            .Find<ICraftApi>()!
            .CraftRecipeAndApplyToCharacter(Me, recipe, 2, new(1), FailableRequest<CraftRecipeResult>.Dummy);
        ((IFailableRequest<CraftRecipeResult>)Calls[^1].Request).Respond(
            new CraftRecipeResult { Items = [new(Item<Ingredient>(1), 3)] }
        );

        // The answer names 3 items and the recipe is made twice, so progress shows 3 times 2, or
        // 6.
        Assert.Equal(
            (0, 1, 6),
            (Me.Inventory.Count(wand), Me.Inventory.Count(tool), Me.Records.GetProgress(Gathered, 0))
        );
        // With its count at zero the wand also leaves the slot it was equipped in.
        Assert.False(Me.Mannequin.IsEquipped(wand));
    }

    [Fact]
    public void A_slot_waits_to_send_one_change_from_what_the_server_holds_to_what_it_holds_now()
    {
        var (a, b, c) = (Item<Equipment>(1), Item<Equipment>(2), Item<Equipment>(3));
        var wand = (IMannequinSlot)GearSlot.Wand;
        // Emptying the mannequin and then confirming its changes sets the starting point: the
        // server is taken to hold nothing in any slot.
        Me.Mannequin.Clear();
        Me.Mannequin.ClearDirtySync([.. Me.Mannequin.GetDirtyChanges()]);

        // Putting an item in and taking it out again returns to what the server holds, so nothing
        // is left to send.
        Me.Mannequin.Equip(a.Some(), wand);
        Me.Mannequin.Equip(default, wand);
        Assert.False(Me.Mannequin.IsDirty);

        // Three changes in a row fold into one, from the empty slot straight to c; a and b are
        // never sent.
        Me.Mannequin.Equip(a.Some(), wand);
        Me.Mannequin.Equip(b.Some(), wand);
        Me.Mannequin.Equip(c.Some(), wand);
        Assert.Equal([new MannequinChange(wand, c)], Me.Mannequin.GetDirtyChanges());

        // While a push of the wand is on its way, another is put in: the server ends with the pushed one, so the change
        // still waiting starts from it, and a revert goes back to it.
        var sent = Me.Mannequin.GetDirtyChanges().ToArray();
        Me.Mannequin.Equip(a.Some(), wand);
        // Confirming takes the changes that were sent, not the current ones, so the item put in
        // meanwhile stays waiting.
        Me.Mannequin.ClearDirtySync(sent);
        Assert.True(Me.Mannequin.IsDirty);
        // The arguments are the slot, what the server now holds and what the slot holds: from c to
        // a.
        Assert.Equal([new MannequinChange(wand, c.Some(), a.Some())], Me.Mannequin.GetDirtyChanges());
        Me.Mannequin.RevertDirtyChanges();
        Assert.Equal(c.Some(), Me.Mannequin.Get(wand));
    }

    [Fact]
    public void WhatIsDiscardedToTheLastUnitLeavesItsSlotAndNothingIsLeftToSend()
    {
        // The first and the last are the same item under two names: lost at first, then put in
        // again with none in stock.
        var (gone, kept, waiting) = (Item<Equipment>(1), Item<Equipment>(2), Item<Equipment>(1));
        var (wand, hand) = ((IMannequinSlot)GearSlot.Wand, (IMannequinSlot)GearSlot.Book);
        Me.Inventory.Add(gone);
        Me.Inventory.Delta(kept, 2);
        Me.Mannequin.Equip(gone.Some(), wand);
        Me.Mannequin.Equip(kept.Some(), hand);
        // Both slots are confirmed as held by the server, since TakeOffLost leaves a slot with an
        // unsent change alone.
        Me.Mannequin.ClearDirtySync([.. Me.Mannequin.GetDirtyChanges()]);
        var emptied = new List<IMannequinSlot>();
        Me.Mannequin.OnSlotChanged.Subscribe((_, context) => emptied.Add(context.Slot));

        // While each equipped item is still in stock there is nothing to take off, and the result
        // says so.
        Assert.False(Me.Mannequin.TakeOffLost());
        Me.Inventory.Delta(gone, -1);
        Me.Inventory.Delta(kept, -1);

        // The wand's item went from 1 to 0 and leaves its slot; the book's went from 2 to 1 and
        // stays.
        Assert.True(Me.Mannequin.TakeOffLost());
        Assert.Equal([wand], emptied);
        Assert.False(Me.Mannequin.IsEquipped(gone));
        Assert.True(Me.Mannequin.IsEquipped(kept));
        // Taking off a lost item is not queued as a change for the server.
        Assert.False(Me.Mannequin.IsDirty);

        // A change that the server has not heard of yet is its to refuse.
        Me.Mannequin.Equip(waiting.Some(), wand);
        // There is none of this item in stock, yet it stays put because its change is still
        // unsent.
        Assert.False(Me.Mannequin.TakeOffLost());
        Assert.True(Me.Mannequin.IsEquipped(waiting));
    }

    [Fact]
    public void ACraftAnsweredTwiceOrAnsweredAfterARefusalIsAppliedOnce()
    {
        var (moss, made) = (Item<Ingredient>(2), Item<Ingredient>(1));
        Me.Inventory.Delta(moss, 4);
        // One craft costs 2 of the 4 moss, so each answer wrongly applied again would show in the
        // counts.
        var recipe = new CraftingRecipe { Input = [new() { InventoryItemId = moss, Quantity = 2 }] };
        var answers = new List<string>();
        var craft = Resolve.Find<ICraftApi>()!;

        craft.CraftRecipeAndApplyToCharacter(
            Me,
            recipe,
            1,
            new(1),
            new FailableRequest<CraftRecipeResult>(_ => answers.Add("made"), _ => answers.Add("refused"))
        );
        var request = (IFailableRequest<CraftRecipeResult>)Calls[^1].Request;
        var result = new CraftRecipeResult { Items = [new(made, 1)] };
        // The first answer settles the request; a repeat and a late refusal must neither change
        // the counts nor call back again.
        request.Respond(result);
        request.Respond(result);
        request.Respond(new VexarException("late"));
        Assert.Equal((2, 1), (Me.Inventory.Count(moss), Me.Inventory.Count(made)));

        craft.CraftRecipeAndApplyToCharacter(
            Me,
            recipe,
            1,
            new(1),
            new FailableRequest<CraftRecipeResult>(_ => answers.Add("made"), _ => answers.Add("refused"))
        );
        // The request is taken out before it is answered, because a refusal adds another call to
        // Calls and this would no longer be the last.
        request = (IFailableRequest<CraftRecipeResult>)Calls[^1].Request;
        // Now the refusal comes first, and the good answer after it is ignored: moss stays at 2
        // and the product at 1.
        request.Respond(new VexarException("refused"));
        request.Respond(result);
        Assert.Equal((2, 1), (Me.Inventory.Count(moss), Me.Inventory.Count(made)));
        // One entry per craft, although six answers were not needed to settle two requests and
        // five were given.
        Assert.Equal(["made", "refused"], answers);
        // The refusal may have been an answer lost after the craft was made: the items are read back.
        Assert.EndsWith("/inventory", Calls[^1].Path);
    }

    [Fact]
    public void StarsAreChosenAndGivenUpOnlyAtTheEndsOfAChain()
    {
        var (tree, pos) = (Me.Ascension, new AscensionPos(2, 3));
        var (west, middle, east) = (
            AscensionVertexId.GetRoot(pos.GetWest()),
            AscensionVertexId.GetRoot(pos),
            AscensionVertexId.GetRoot(pos.GetEast())
        );
        // Places lie five tiles apart, so tile (10, 15) is place (2, 3); 7 is not a multiple of
        // five and belongs to no place.
        Assert.Equal(pos, tree.Space.TryGetPosForTile(10, 15).Val);
        Assert.True(tree.Space.TryGetPosForTile(7, 15).IsNone);

        tree.AllocateVertex(west);
        // Once one root is taken, the next must touch it: the middle does, the eastern one is a
        // step too far.
        Assert.Equal([true, false], new[] { middle, east }.Select(tree.CanAllocateVertex));
        tree.AllocateVertex(middle);
        tree.AllocateVertex(east);
        // The western end can be given up, but the middle holds the other two together.
        Assert.Equal([true, false], new[] { west, middle }.Select(tree.CanDeallocateVertex));
    }

    // A star of a cluster hangs on its neighbours in the chain, never on the root of its place; an edge counts as an
    // allocation, so after one the first star is held to the same rules.
    [Fact]
    public void AClusterStarNeedsANeighbourInItsChainAndAnEdgeCountsAsAnAllocation()
    {
        var pos = new AscensionPos(2, 3);
        var tree = new CharacterAscensionBlock(new("me"), new(), Content);
        var (root, first, second, third) = (
            AscensionVertexId.GetRoot(pos),
            new AscensionVertexId(pos, 0, 0),
            new AscensionVertexId(pos, 0, 1),
            new AscensionVertexId(pos, 0, 2)
        );
        // In an empty tree a star may be taken without a neighbour, even from the middle of a
        // chain.
        Assert.True(tree.CanAllocateVertex(second));

        tree.AllocateEdge(new(pos, pos.GetEast()));
        Assert.Equal(1, tree.AllocationsCount);
        // The edge has ended that freedom: no star of this chain is taken, so the second is
        // refused.
        Assert.False(tree.CanAllocateVertex(second));
        tree.AllocateVertex(root);
        Assert.False(tree.CanAllocateVertex(first));

        // AllocateVertex does not ask CanAllocateVertex: the star refused above is taken here. A
        // caller has to check first.
        tree.AllocateVertex(second);
        // The second is refused because it is taken already; the stars on either side of it now
        // have a neighbour.
        Assert.Equal([true, false, true], new[] { first, second, third }.Select(tree.CanAllocateVertex));
        tree.AllocateVertex(first);
        tree.AllocateVertex(third);
        // With the whole chain taken, giving up the second would part the first from the third.
        Assert.Equal([true, false, true], new[] { first, second, third }.Select(tree.CanDeallocateVertex));
    }

    // Seeing twice tells once; a claim grows the tree where nothing was seen and is not a sighting; the home survives a
    // round trip only when it is marked as set.
    [Fact]
    public void APlaceIsToldOnceAndAClaimGrowsTheTreeWithoutBeingSeen()
    {
        var (seen, claimed) = (new AscensionPos(0, 0), new AscensionPos(9, -7));
        // A home position is given without the flag that marks it as set, so the tree reads it as
        // no home and writes back zero with the flag off.
        var tree = new CharacterAscensionBlock(new("me"), new() { HomePos = new(4, 5) }, Content);
        var told = new List<string>();
        tree.OnPosSeen.Subscribe(pos => told.Add($"seen {pos}"));
        tree.OnPosClaimed.Subscribe(pos => told.Add($"claimed {pos}"));

        tree.SeePos(seen);
        tree.SeePos(seen);
        // The place must lie outside the tree beforehand, or finding it inside after the claim
        // would show nothing.
        Assert.DoesNotContain(claimed, tree.BuiltTree.Bounds);
        tree.ClaimPos(claimed);

        Assert.Equal([$"seen {seen}", $"claimed {claimed}"], told);
        Assert.Contains(claimed, tree.BuiltTree.Bounds);
        Assert.False(tree.HasSeenPos(claimed));
        Assert.True(tree.HomePos.IsNone);
        var model = tree.GetBlockModel();
        Assert.Equal((AscensionPos.Zero, false), (model.HomePos, model.HasHomePos));
        // Seen and claimed places are saved in separate lists, and neither place shows up in the
        // other's.
        Assert.Equal(
            [
                [seen],
                [claimed],
            ],
            new[] { model.SeenPos, model.ClaimedPos }
        );
    }

    [Fact]
    public void TheWarningNamesAMissingAttackBeforeAMissingDefenceAndOnlyForHexesTheLevelAllows()
    {
        // Two innate hexes, one for attack and one for defence, and a piece of gear that carries
        // the defence keyword.
        var (attack, defend, guard) = (Item<InnateHexItem>(9001), Item<InnateHexItem>(9002), Item<Equipment>(9003));
        Add(
            new InnateHexItem { Id = new(9001), Keywords = [Words.NounHexAttack] },
            new InnateHexItem
            {
                Id = new(9002),
                Keywords = [Words.NounHexDefend],
                LevelRequirement = 2,
            }
        );
        Add(new Equipment { Id = new(9003), Keywords = [Words.NounHexDefend] });
        // The character owns all three from the start; the warnings are about what is not
        // equipped.
        foreach (var item in new[] { attack, defend, guard })
            Me.Inventory.Add(item);
        var evaluator = new MannequinHexEvaluator(Content);
        string Says() => $"{evaluator.Evaluate(Me).Vibe} {evaluator.Evaluate(Me).Message.ValOr(default).Code}";

        Me.Stats.SetLevel(2, 0);
        // Both kinds are missing, but the attack is named, and its absence alone makes the
        // mannequin invalid.
        Assert.Equal("Scary mannequin/warning/no_attack_hexes", Says());
        Assert.False(evaluator.Evaluate(Me).IsValid);

        Me.Mannequin.Equip(attack.Some(), InnateHexSlot.First);
        // At level 2 the defence hex that requires 2 does not count yet, so no defence is asked
        // for. It starts to count at level 3.
        Assert.Equal(MannequinEvaluation.Good, evaluator.Evaluate(Me));

        Me.Stats.SetLevel(3, 0);
        Assert.Equal("Warning mannequin/warning/no_defense_hexes", Says());
        // A missing defence warns but leaves the mannequin valid.
        Assert.True(evaluator.Evaluate(Me).IsValid);

        // The gear meets the need through its keyword, although it is no innate hex and sits in
        // another kind of slot.
        Me.Mannequin.Equip(guard.Some(), GearSlot.Wand);
        Assert.Equal(MannequinEvaluation.Good, evaluator.Evaluate(Me));
    }

    [Fact]
    public void AnEquippedHexThatTheContentNoLongerHasKeepsItsSlot()
    {
        // Only 9001 is put into the content; 9999 stays without a record.
        Add(new InnateHexItem { Id = new(9001), HexId = new(typeof(BasicSelfHexModel).Some(), 1) });
        var (kept, gone) = (Item<InnateHexItem>(9001), Item<InnateHexItem>(9999));
        Me.Mannequin.Equip(gone.Some(), InnateHexSlot.First);
        Me.Mannequin.Equip(kept.Some(), InnateHexSlot.Values[1]);

        var hexes = new CharacterLoadout(Me, Content).GetHexes();

        // The unknown hex keeps the first place, so the known one is not moved up into a slot it
        // was not equipped in.
        Assert.Equal([gone, kept], hexes.Select(hex => hex.IdAsInventoryItem));
        Assert.False(hexes[0].HexId.IsValid);
        // The content tells the identifier that names nothing; the loadout keeps the slot and says so.
        Assert.All(
            Host.Errors,
            error => Assert.Equal($"KestrumTypedContentRepo::Get failed missing @ InnateHexItem 9999", error.Message)
        );
        // Needed because the check above passes on an empty list.
        Assert.NotEmpty(Host.Errors);
        Assert.Contains(
            Host.Logged,
            entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains($"{gone}")
        );
    }

    [Fact]
    public void A_costume_slot_shows_its_anatomy_override_first_then_its_default_only_when_nothing_is_worn()
    {
        // The mask has no look of its own, so a worn mask shows nothing, which the first row tells
        // apart from the default.
        Add(new CostumeItem { Id = new(4401), AllowedSlot = SlotContent.CostumeMask });
        var slot = CostumeSlot.Values[0];
        var fallback = new AppMono<InventoryItemAnatomy>(new("mask", "costumes".Some()), null);
        var other = new AssetId<InventoryItemAnatomy>("veil", "costumes".Some());
        // The outer option says whether there is an override, the inner one what it is: unset
        // leaves the worn item alone, toNone treats the slot as empty.
        Option<Option<Id<CostumeItem>>> unset = default,
            toNone = new(Option<Id<CostumeItem>>.None);
        Option<Option<AssetId<InventoryItemAnatomy>>> noLook = default,
            lookNone = new(Option<AssetId<InventoryItemAnatomy>>.None),
            look = new(other.Some());

        // Worn or not, item override, anatomy override, the visual expected.
        (
            bool Worn,
            Option<Option<Id<CostumeItem>>> Item,
            Option<Option<AssetId<InventoryItemAnatomy>>> Look,
            Option<AssetId<InventoryItemAnatomy>> Shown
        )[] table =
        [
            (true, unset, noLook, default),
            (false, unset, noLook, fallback.Id.Some()),
            (true, toNone, noLook, fallback.Id.Some()),
            (true, unset, lookNone, default),
            (false, unset, lookNone, default),
            (true, unset, look, other.Some()),
            (false, toNone, look, other.Some()),
        ];
        // A look override wins whether or not an item is worn, and one that holds nothing hides
        // the default too. Without one, the default shows only if the slot is empty, either truly
        // or through the item override.
        foreach (var (worn, item, anatomy, shown) in table)
        {
            Me.Mannequin.Equip(worn ? Item<CostumeItem>(4401).Some() : default, slot);
            CharacterPawnDefFactory.ResolveMannequinItem(Me.Mannequin, slot, fallback, item, anatomy, out var got);
            Assert.Equal(shown, got);
        }
        // A default without a valid id gives no visual at all, and not an id that leads nowhere.
        CharacterPawnDefFactory.ResolveMannequinItem(
            Me.Mannequin,
            slot,
            new AppMono<InventoryItemAnatomy>(default, null),
            toNone,
            noLook,
            out var invalid
        );
        Assert.True(invalid.IsNone);
    }

    [Fact]
    public void TheVirtualPawnCarriesEveryRuleOfTheCharacterAndIsReplacedWholeOnARefresh()
    {
        // Held on to so that the old pawn can be examined after the refresh.
        var first = Me.VirtualPawn.Pawn;
        // A second definition from the same character and the virtual settings tells how many
        // rules the pawn ought to carry.
        var definition = Resolve
            .Find<ICharacterPawnDefFactory>()!
            .GetFromCharacter(Me, BoardChunkId.Invalid, false, CharacterPawnDefFactorySettings.Virtual);
        Assert.Equal(Me.Stats.Name, first.LocalizedTitle);
        // Keeps the comparison of counts from passing as zero against zero.
        Assert.NotEmpty(definition.Rules);
        Assert.Equal(definition.Rules.Length, first.Rules.GetAllRules().Count());

        var announced = new List<IPawnChassis>();
        Me.VirtualPawn.OnNewPawn.Subscribe(announced.Add);
        Me.VirtualPawn.RefreshVirtualPawn();

        Assert.Same(Me.VirtualPawn.Pawn, Assert.Single(announced));
        Assert.NotSame(first, Me.VirtualPawn.Pawn);
        // The replaced pawn is stripped of its rules, so a reference kept to it no longer carries
        // them.
        Assert.Empty(first.Rules.GetAllRules());
    }

    [Fact]
    public void An_inventory_document_drops_only_what_is_amiss_and_still_has_every_line()
    {
        var inventory = new CharacterInventoryBlock(
            default,
            new CharacterInventoryModel
            {
                InventoryCollections =
                [
                    new()
                    {
                        // The doubled ingredient adds up, 2 and 3 making 5, while the charm does
                        // not belong in this collection and is dropped with an error.
                        Type = InventoryCollectionType.ingredient,
                        Items =
                        [
                            new() { ItemId = Item<Ingredient>(1), Quantity = 2 },
                            new() { ItemId = Item<Ingredient>(1), Quantity = 3 },
                            new() { ItemId = Item<Charm>(4), Quantity = 1 },
                        ],
                    },
                    new()
                    {
                        Type = InventoryCollectionType.ingredient,
                        Items = [new() { ItemId = Item<Ingredient>(2) }],
                    },
                ],
            }
        );

        Assert.Equal(5, inventory.Count(Item<Ingredient>(1)));
        // One ingredient only: the second collection of the same type was refused whole, and
        // ingredient 2 with it. Charms have no collection in the document, yet can be counted as
        // 0.
        Assert.Equal((1, 0), (inventory.CountUniqueIds<Ingredient>(), inventory.CountAll<Charm>()));

        // A line added by hand for a class that has one already is refused; the first line stays.
        inventory.RegisterLine<Ingredient>([new(new Id<Ingredient>(1), 9)]);
        var typed = new Id<Ingredient>(1);
        // The refused line said 9; each way of reading the count still gives 5.
        Assert.Equal((5, true, 5), (inventory.Count(typed), inventory.Has(typed), inventory.Get(typed).Val.Quantity));
        Assert.Equal(5, inventory.CountAll<Ingredient>(id => id == typed));
        Assert.Equal(0, inventory.CountUniqueIds<Ingredient>(id => id != typed));
        // The messages come in order: the misplaced charm, the document's second collection, then
        // the line added by hand.
        Assert.Equal(
            [
                "CharacterInventoryBlock::TryGetItemInInventoryFromCollectionElement<Ingredient> failed to cast id "
                    + $"{Item<Charm>(4)} as Ingredient, skipping",
                "CharacterInventoryBlock::RegisterLine duplicate inventory key: 'Ingredient'",
                "CharacterInventoryBlock::RegisterLine duplicate inventory key: 'Ingredient'",
            ],
            Host.Errors.Select(error => error.Message)
        );
    }
}
