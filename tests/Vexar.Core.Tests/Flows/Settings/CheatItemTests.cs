/*
 * Exercises the developer rows that grant items to the signed-in character: everything lacking in
 * one batch, or a single item picked by kind. Each test calls AccountCatCheatItemHandler with a
 * request that counts its answers, then works the pop-ups and lists found in Scenes, waiting on
 * the host between steps so the views can open and close. A recording inventory API takes the
 * place of the server, so a test can check what was asked for and have a grant refused. The
 * handler's lists are read by their row texts, which show the name, the count held and the
 * quantity a grant would add.
 */
namespace Vexar.Core.Tests;

public sealed class CheatItemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly RecordingInventoryApi _api = new();
    /// <summary>
    /// How often a row's request was answered; a handler that answers twice, or too early, shows up
    /// in this count.
    /// </summary>
    private int _answered;

    /// <summary>
    /// The stage is not kept, as the tests reach the content and texts through Resolve and the
    /// views through Scenes. A character is set up here because granting needs an inventory to
    /// compare against.
    /// </summary>
    public CheatItemTests()
    {
        _ = new UiStage(_host, _presence, _api);
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
    }

    public void Dispose() => _host.Dispose();

    // One batch of what is lacking, kind by kind and each at its kind's quantity; a count fallen to zero is lacking.
    [Fact]
    public void Granting_everything_sends_one_batch_of_what_the_character_lacks_at_each_kinds_quantity()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var inventory = _presence.CurrentLocalCharacter!.Inventory;
        // One charm is held, and one ingredient is raised to two and brought back to zero, so the
        // batch must leave out the first and still include the second.
        var held = content.GetAll<Charm>().First();
        var spent = content.GetAll<Ingredient>().First();
        inventory.Delta(held.IdAsInventoryItem, 3);
        inventory.Delta(spent.IdAsInventoryItem, 2);
        inventory.Delta(spent.IdAsInventoryItem, -2);

        new AccountCatCheatItemHandler().DoGetAllItems(new Request(() => _answered++));
        _host.Choose("I AM A CHEATER.");

        (string, int)[] expected =
        [
            .. Of<Charm>(1).Where(item => item.Item1 != $"{held.IdAsInventoryItem}"),
            .. Of<Equipment>(1),
            .. Of<CostumeItem>(1),
            .. Of<CraftingRecipe>(1),
            .. Of<InnateHexItem>(1),
            .. Of<Ingredient>(50),
            .. Of<ConsumableHexItem>(10),
        ];
        var batch = Assert.Single(_api.Batches);
        // Sequences are compared, so the order of the kinds and of the items within each kind has
        // to match, not just the contents.
        Assert.Equal(expected, batch.Select(stack => ($"{stack.InventoryItemId}", stack.Quantity)));
        // Makes sure the expected list itself contains the used-up ingredient, without which the
        // comparison above would say nothing about a count of zero.
        Assert.Contains(($"{spent.IdAsInventoryItem}", 50), expected);
        Assert.Equal(1, _answered);

        // Takes a kind's items in the repository's own order and pairs each with that kind's
        // quantity.
        IEnumerable<(string, int)> Of<T>(int quantity)
            where T : InventoryItem => content.GetAll<T>().Select(item => ($"{item.IdAsInventoryItem}", quantity));
    }

    // Backing out of the question answers the row; agreeing with nobody signed in tells of the missing character and
    // answers the row once that is read. Neither asks the server for anything.
    [Fact]
    public void Granting_everything_answers_the_row_without_the_server_when_backed_out_of_or_with_no_character()
    {
        var handler = new AccountCatCheatItemHandler();
        // Backing out comes first, while the character is still there, so the missing character
        // cannot be the reason that nothing is sent.
        handler.DoGetAllItems(new Request(() => _answered++));
        _host.Wait(0.5f);
        Assert
            .Single(Scenes.FindAll<PopUpChoiceViewController>(), view => view.Id.HasVal)
            .GetInChildren<BackWidget>()!
            .Click();
        _host.Wait(1);
        Assert.Equal(1, _answered);

        // The user is removed before the second attempt, and the question is still asked; the
        // missing character is told of after the player agrees.
        _presence.ClearUser();
        handler.DoGetAllItems(new Request(() => _answered++));
        _host.Choose("I AM A CHEATER.");
        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        // The three texts are joined so that the check does not depend on which part of the alert
        // carries the words.
        Assert.Contains(
            "missing character",
            alert._titleText.Text + alert._messageText.Text + alert._conciseDetailsText.Text
        );
        // Still the one answer from backing out: the second request waits until the alert is
        // dismissed.
        Assert.Equal(1, _answered);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(2, _answered);
        Assert.Empty(_api.Batches);
        Assert.Empty(_api.Singles);
    }

    // The nineteen kinds are offered by their titles, and a kind's items by their names, both in ascending order; the
    // potions' kind holds the edible potions too, and no drink.
    [Fact]
    public void The_kinds_and_a_kinds_items_are_offered_in_the_order_of_their_texts()
    {
        var locRepo = Resolve.Find<ILocRepo>()!;
        // The added items are out of order, zz_tonic before aa_salve, so a list that kept the
        // repository's order would fail. The drink sorts between the two by name and would show up
        // if the potions' kind let it in. They are added before the handler opens its list.
        var content = Resolve.Find<IContentRepo>()!;
        ((ContentRepo)content).AppendToRepository(
            typeof(ConsumableHexItem),
            [
                Consumable(9201, "zz_tonic", ConsumableItemType.Potion),
                Consumable(9202, "aa_salve", ConsumableItemType.PotionEdible),
                Consumable(9203, "ab_cordial", ConsumableItemType.Drink),
            ]
        );
        new AccountCatCheatItemHandler().DoGetItemType(new Request(() => _answered++));
        _host.Wait(1);
        Assert.Equal(
            locRepo.GetAsEngineKey("settings/dev/cheat_item", []),
            Assert.Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal)._titleText.Text
        );
        var kinds = ListedInOrder();
        Assert.Equal(19, kinds.Length);
        // The order is ordinal, by character code, so it does not vary with the culture of the
        // machine.
        Assert.Equal(kinds.Order(StringComparer.Ordinal), kinds);

        // Choosing a kind replaces the list of kinds with that kind's items, so the next reading
        // of the list gives items.
        Pick(locRepo.GetAsEngineKey("item/consumable_potion_plural", []));
        // The expected rows are worked out from the whole repository, added items included. A row
        // such as "aa_salve 0+10" means none held and ten to come.
        string[] potions =
        [
            .. content
                .GetAll<ConsumableHexItem>()
                .Where(item => item.ConsumableItemType is ConsumableItemType.Potion or ConsumableItemType.PotionEdible)
                .Select(item => $"{item.KestrumName} 0+10")
                .Order(StringComparer.Ordinal),
        ];
        Assert.Equal(potions, ListedInOrder());

        static ConsumableHexItem Consumable(int id, string name, ConsumableItemType type) =>
            new()
            {
                Id = new(id),
                KestrumName = name,
                ConsumableItemType = type,
            };
    }

    // Each kind lists the items of its own slot or type, and no other, at its own quantity: the potions take the
    // edible potions too, and neither a head costume nor gear for a slot beyond the four is offered by any kind.
    [Theory]
    [InlineData("item/gear_wand_plural", 1, "fx_gear_wand")]
    [InlineData("item/gear_book_plural", 1, "fx_gear_book")]
    [InlineData("item/gear_ring_plural", 1, "fx_gear_ring")]
    [InlineData("item/gear_amulet_plural", 1, "fx_gear_neck")]
    [InlineData("item/gear_charm_plural", 1, "fx_charm")]
    [InlineData("item/innate_hex_plural", 1, "fx_innate")]
    [InlineData("item/consumable_drink_plural", 10, "fx_drink")]
    [InlineData("item/consumable_potion_plural", 10, "fx_potion", "fx_potion_edible")]
    [InlineData("item/consumable_food_plural", 10, "fx_food")]
    [InlineData("item/consumable_powder_plural", 10, "fx_snuff")]
    [InlineData("item/consumable_throwable_plural", 10, "fx_throwable")]
    [InlineData("item/ingredient_plural", 50, "fx_ingredient")]
    [InlineData("item/recipe_plural", 1, "fx_recipe")]
    [InlineData("item/costume_mask_plural", 1, "fx_costume_mask")]
    [InlineData("item/costume_torso_plural", 1, "fx_costume_torso")]
    [InlineData("item/costume_legs_plural", 1, "fx_costume_legs")]
    [InlineData("item/costume_feet_plural", 1, "fx_costume_feet")]
    [InlineData("item/costume_hair_plural", 1, "fx_costume_hair")]
    [InlineData("item/costume_hands_plural", 1, "fx_costume_hands")]
    public void Each_kind_lists_the_items_of_its_own_slot_or_type_at_its_quantity(
        string key,
        int quantity,
        params string[] expected
    )
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // Raised before each use, so the fixtures get distinct ids from 9301 on across all the
        // types. The spreads below run at once, which keeps the ids in the order written.
        var id = 9300;
        // The names come from the slots, so Neck becomes fx_gear_neck, which the amulet case
        // expects. The item for None is expected by no case and would be noticed if a kind listed
        // it.
        content.AppendToRepository(
            typeof(Equipment),
            [
                .. new[]
                {
                    SlotContent.Wand,
                    SlotContent.Book,
                    SlotContent.Ring,
                    SlotContent.Neck,
                    SlotContent.None,
                }.Select(slot => new Equipment
                {
                    Id = new(++id),
                    KestrumName = $"fx_gear_{slot}".ToLowerInvariant(),
                    AllowedSlot = slot,
                }),
            ]
        );
        // CostumeMask turns into fx_costume_mask: the replacement puts in the underscore and the
        // lowering follows. CostumeHead is there to show that no kind offers it.
        content.AppendToRepository(
            typeof(CostumeItem),
            [
                .. new[]
                {
                    SlotContent.CostumeMask,
                    SlotContent.CostumeTorso,
                    SlotContent.CostumeLegs,
                    SlotContent.CostumeFeet,
                    SlotContent.CostumeHair,
                    SlotContent.CostumeHands,
                    SlotContent.CostumeHead,
                }.Select(slot => new CostumeItem
                {
                    Id = new(++id),
                    KestrumName = $"fx_{slot}".Replace("Costume", "costume_").ToLowerInvariant(),
                    AllowedSlot = slot,
                }),
            ]
        );
        // One item for each consumable type, so a kind that took in a neighbour's type would list
        // an extra fixture.
        content.AppendToRepository(
            typeof(ConsumableHexItem),
            [
                .. new (string Name, ConsumableItemType Type)[]
                {
                    ("fx_drink", ConsumableItemType.Drink),
                    ("fx_potion", ConsumableItemType.Potion),
                    ("fx_potion_edible", ConsumableItemType.PotionEdible),
                    ("fx_food", ConsumableItemType.Food),
                    ("fx_snuff", ConsumableItemType.Snuff),
                    ("fx_throwable", ConsumableItemType.Throwable),
                }.Select(consumable => new ConsumableHexItem
                {
                    Id = new(++id),
                    KestrumName = consumable.Name,
                    ConsumableItemType = consumable.Type,
                }),
            ]
        );
        content.AppendToRepository(typeof(Charm), [new Charm { Id = new(++id), KestrumName = "fx_charm" }]);
        content.AppendToRepository(
            typeof(InnateHexItem),
            [new InnateHexItem { Id = new(++id), KestrumName = "fx_innate" }]
        );
        content.AppendToRepository(
            typeof(Ingredient),
            [new Ingredient { Id = new(++id), KestrumName = "fx_ingredient" }]
        );
        content.AppendToRepository(
            typeof(CraftingRecipe),
            [new CraftingRecipe { Id = new(++id), KestrumName = "fx_recipe" }]
        );

        new AccountCatCheatItemHandler().DoGetItemType(new Request(() => _answered++));
        _host.Wait(1);
        Pick(Resolve.Find<ILocRepo>()!.GetAsEngineKey(key, []));

        // Content already in the repository is filtered out by the fx_ prefix, while fixtures of
        // all the kinds remain in view, so a stray one fails the case. The potions' case expects
        // "fx_potion 0+10" and then "fx_potion_edible 0+10", the order in which the list sorts
        // them.
        Assert.Equal(
            expected.Select(name => $"{name} 0+{quantity}"),
            ListedInOrder().Where(text => text.StartsWith("fx_", StringComparison.Ordinal))
        );
    }

    // The open developer list's rows as they stand under one another, each by its choice's text.
    private static string[] ListedInOrder() =>
        [
            .. Assert
                .Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal)
                ._choicesLayout.Children.Where(row => row.SceneObject.IsActive)
                .Select(row => row.GetInChildren<DevContentExplorerElementWidget>()!.CurrentText)
                .Select(text => text[..text.LastIndexOf(": '", StringComparison.Ordinal)]),
        ];

    /// <summary>
    /// The first potion by name is held three times, so its row must read 3+10; picking it must
    /// send one single grant of ten, not the total of thirteen, and no batch.
    /// </summary>
    [Fact]
    public void A_kinds_list_shows_what_is_held_and_what_would_come_and_grants_the_picked_item_alone()
    {
        var content = Resolve.Find<IContentRepo>()!;
        // Sorting before taking the first keeps the chosen potion independent of the repository's
        // order.
        var potion = content
            .GetAll<ConsumableHexItem>()
            .OrderBy(item => item.KestrumName, StringComparer.Ordinal)
            .First(item => item.ConsumableItemType is ConsumableItemType.Potion or ConsumableItemType.PotionEdible);
        _presence.CurrentLocalCharacter!.Inventory.Delta(potion.IdAsInventoryItem, 3);

        new AccountCatCheatItemHandler().DoGetItemType(new Request(() => _answered++));
        _host.Wait(1);
        Pick(Resolve.Find<ILocRepo>()!.GetAsEngineKey("item/consumable_potion_plural", []));
        Pick($"{potion.KestrumName} 3+10");

        var grant = Assert.Single(_api.Singles);
        Assert.Equal(($"{potion.IdAsInventoryItem}", 10), ($"{grant.InventoryItemId}", grant.Quantity));
        Assert.Empty(_api.Batches);
        Assert.Equal(1, _answered);
    }

    // Back from a kind's items is back at the kinds; back from the kinds answers the row, and nothing has gone to the
    // server.
    [Fact]
    public void Going_back_from_a_kinds_items_returns_to_the_kinds_and_from_there_answers_the_row()
    {
        var locRepo = Resolve.Find<ILocRepo>()!;
        new AccountCatCheatItemHandler().DoGetItemType(new Request(() => _answered++));
        _host.Wait(1);
        Pick(locRepo.GetAsEngineKey("item/costume_hands_plural", []));
        // The ingredients' row stands for the list of kinds: its absence shows that the items have
        // taken over, and its return after going back shows the kinds again.
        Assert.DoesNotContain(Rows(), text => text.StartsWith(locRepo.GetAsEngineKey("item/ingredient_plural", [])));

        LeaveTheList();
        Assert.Contains(Rows(), text => text.StartsWith(locRepo.GetAsEngineKey("item/ingredient_plural", [])));
        // Stepping back to the kinds must not answer the row, because the player is still
        // choosing.
        Assert.Equal(0, _answered);
        LeaveTheList();
        Assert.DoesNotContain(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal);
        Assert.Equal(1, _answered);
        Assert.Empty(_api.Singles);
        Assert.Empty(_api.Batches);
    }

    // A grant the server refuses is told; the row is answered once the alert is read, and the inventory is as it was.
    [Fact]
    public void A_refused_grant_is_told_and_the_row_answered_once_it_is_read()
    {
        var ingredient = Resolve
            .Find<IContentRepo>()!
            .GetAll<Ingredient>()
            .OrderBy(item => item.KestrumName, StringComparer.Ordinal)
            .First();
        // Set before the pick, since the recording API reads it at the moment the grant is asked
        // for.
        _api.Refusal = new VexarException("no cheats today");
        new AccountCatCheatItemHandler().DoGetItemType(new Request(() => _answered++));
        _host.Wait(1);
        Pick(Resolve.Find<ILocRepo>()!.GetAsEngineKey("item/ingredient_plural", []));
        Pick($"{ingredient.KestrumName} 0+50");

        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        // The refusal has arrived, but the row must wait for the player to dismiss the alert.
        Assert.Equal(0, _answered);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, _answered);
        Assert.Equal(0, _presence.CurrentLocalCharacter!.Inventory.Count(ingredient.IdAsInventoryItem));
    }

    /// <summary>
    /// The full texts of the rows now visible, with the quoted value still attached and in whatever
    /// order the search returns them. That suits checks for presence; use ListedInOrder where the
    /// order counts.
    /// </summary>
    private static string[] Rows() =>
        [
            .. Scenes
                .FindAll<DevContentExplorerElementWidget>()
                .Where(row => row.SceneObject.IsActiveInHierarchy)
                .Select(row => row.CurrentText),
        ];

    /// <summary>
    /// Exactly one list may be open, or Single fails. The wait lets the previous list return, or
    /// the last one close, before the test looks again.
    /// </summary>
    private void LeaveTheList()
    {
        Assert
            .Single(Scenes.FindAll<DevChoiceViewController>(), view => view.Id.HasVal)
            .GetInChildren<BackWidget>()!
            .Click();
        _host.Wait(1);
    }

    // A developer list's row reads its choice's text, a colon and the quoted value.
    private void Pick(string message)
    {
        // The colon and quote belong to the prefix, so a text that merely begins another, such as
        // "x 0+1" beside "x 0+10", does not match it. Inactive rows are skipped, and First throws
        // when no row matches.
        Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .First(row =>
                row.SceneObject.IsActiveInHierarchy
                && row.CurrentText.StartsWith(message + ": '", StringComparison.Ordinal)
            )
            .SelectButton.OnClicked.Invoke();
        _host.Wait(1);
    }

    /// <summary>
    /// Records the two kinds of grant the handler makes and answers them at once, without touching
    /// the inventory passed in. The remaining calls throw, so a handler that turned to another one
    /// would fail its test and not pass quietly.
    /// </summary>
    private sealed class RecordingInventoryApi : ICharacterInventoryApi
    {
        public List<IItemAndQuantity[]> Batches { get; } = [];
        public List<IItemAndQuantity> Singles { get; } = [];

        /// <summary>
        /// Accepts whatever batch it is given; Refusal has no effect here.
        /// </summary>
        public void DevDeltaItems(IItemAndQuantity[] deltas, ICharacterInventory inventory, IFailableRequest request)
        {
            Batches.Add(deltas);
            request.Respond();
        }

        /// <summary>
        /// When null, single grants succeed; otherwise they are answered with this exception.
        /// </summary>
        public VexarException? Refusal { get; set; }

        /// <summary>
        /// The grant is recorded before the answer, so a refused one appears in Singles too.
        /// </summary>
        public void DevDeltaItems(IItemAndQuantity delta, ICharacterInventory inventory, IFailableRequest request)
        {
            Singles.Add(delta);
            if (Refusal is { } refusal)
                request.Respond(refusal);
            else
                request.Respond();
        }

        public void PullInventoryById(
            OId<CharacterModel> characterId,
            IFailableRequest<CharacterInventoryModel> request
        ) => throw new NotSupportedException();

        public void DiscardItems(
            ItemAndQuantity[] itemsToDiscard,
            OId<CharacterModel> characterId,
            IFailableRequest request
        ) => throw new NotSupportedException();

        public void DiscardItemsAndApplyToInventory(
            ItemAndQuantity[] itemsToDiscard,
            ICharacterInventory inventory,
            IFailableRequest request
        ) => throw new NotSupportedException();

        public void DevResetInventory(
            OId<CharacterModel> characterId,
            IFailableRequest<CharacterInventoryModel> request
        ) => throw new NotSupportedException();

        public void DevDeltaItems(
            Id<InventoryItem> id,
            int delta,
            ICharacterInventory inventory,
            IFailableRequest request
        ) => throw new NotSupportedException();

        public void DevDeltaItems<T>(Id<T> id, int delta, ICharacterInventory inventory, IFailableRequest request)
            where T : InventoryItem => throw new NotSupportedException();
    }
}
