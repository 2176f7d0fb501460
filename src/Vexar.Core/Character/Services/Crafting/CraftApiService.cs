/*
 * Sends a craft to the server and carries the answer over into the character held in memory.
 * CraftRecipeAndApplyToCharacter wraps the caller's request around CraftRecipe: on success Apply
 * changes inventory, records and equipment before the caller hears, and on failure the caller
 * hears first and ReadBack then fetches the server's counts. CraftRecipe by itself only posts, so
 * whoever calls it directly has to bring the character up to date.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICraftApi"/>
public sealed class CraftApiService : ApiService, ICraftApi
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _inventoryApi = null!;

    public void CraftRecipeAndApplyToCharacter(
        ICharacter character,
        CraftingRecipe recipe,
        int quant,
        Id<CraftingTable> craftingTableId,
        IFailableRequest<CraftRecipeResult> request
    )
    {
        // Only the first answer counts, so that a repeated one neither crafts twice here nor follows a refusal.
        var answered = false;
        CraftRecipe(
            recipe.Id,
            quant,
            craftingTableId,
            character.Id,
            new FailableRequest<CraftRecipeResult>(
                result =>
                {
                    if (answered)
                        return;
                    answered = true;
                    // The character is changed before the caller is answered, so a screen that
                    // redraws in its handler already sees the new counts and equipment.
                    Apply(character, recipe, quant, result);
                    request.Respond(result);
                },
                failure =>
                {
                    if (answered)
                        return;
                    answered = true;
                    // The caller is not kept waiting for the read-back, so the counts may still
                    // change after it has heard of the failure.
                    request.Respond(failure);
                    ReadBack(character);
                }
            )
        );
    }

    public void CraftRecipe(
        Id<CraftingRecipe> recipeId,
        int quant,
        Id<CraftingTable> craftingTableId,
        OId<CharacterModel> characterId,
        IFailableRequest<CraftRecipeResult> request
    ) =>
        Http.Send(
            HttpMethod.Post,
            GameUri(string.Format("{0}/{1}", GameApi.CraftAtTable, craftingTableId.Value)),
            new CraftRecipeBody(characterId, recipeId, quant),
            request
        );

    // A craft whose answer is lost may have been made all the same: the items are read back from the server, so that
    // the screens show what it holds.
    private void ReadBack(ICharacter character) =>
        _inventoryApi.PullInventoryById(
            character.Id,
            new FailableRequest<CharacterInventoryModel>(
                character.Inventory.TakeServerCounts,
                // Then the network is down, and the items stay as the server last said.
                _ => { }
            )
        );

    private void Apply(ICharacter character, CraftingRecipe recipe, int quant, CraftRecipeResult result)
    {
        // The quantities in the answer are taken as those of a single craft: with quant 3, an
        // output of 2 becomes 6.
        var outputs = Array.ConvertAll(
            result.Items,
            output => new ItemAndQuantity(output.InventoryItemId, output.Quantity * quant)
        );
        // Outputs go in before inputs come out, so an item that is both never dips to zero on the
        // way: holding 1, gaining 1 and spending 1 goes 1, 2, 1, and the item stays equipped.
        foreach (var output in outputs)
            character.Inventory.Delta(output);
        character.Records.Handle_GetCraft(recipe, outputs);

        foreach (var input in recipe.Input.Where(input => input.IsConsumedOnCraft))
        {
            // The cost scales with quant too: 3 crafts of an input of 2 take 6. An equipped item
            // leaves its slot only when fewer than 1 remain.
            var remaining = character.Inventory.Delta(input.InventoryItemId, -quant * input.Quantity).Quantity;
            if (remaining < 1 && character.Mannequin.GetEquipped(input.InventoryItemId).HasValOut(out var slotState))
            {
                Log.Info(
                    $"{nameof(CraftApiService)}::CraftRecipeAndApplyToCharacter un-equipping {input.InventoryItemId}"
                );
                ReplaceEquippedRecipeInput(slotState, result, character);
            }
        }
    }

    // An upgraded wand goes straight back into the hand that held the old one.
    private void ReplaceEquippedRecipeInput(
        IMannequinSlotState slotState,
        CraftRecipeResult result,
        ICharacter character
    )
    {
        var (slot, mannequin) = (slotState.Slot, character.Mannequin);
        // Takes the first output, in the order of the answer, that fits this slot. Outputs the
        // content repo does not know are skipped, and one that is already equipped is passed over.
        var replacement = result
            .Items.SelectMany(output => _contentRepo.TryGet(output.InventoryItemId).ToEnumerable())
            .FirstOrDefault(item =>
                item is IMannequinSlottable slottable
                && slottable.AllowedSlot == slot.AllowedContent
                && mannequin.CanEquip(slottable)
                && !mannequin.IsEquipped(item.IdAsInventoryItem)
            );
        var with = replacement is null ? "with empty" : $"with output {replacement.KestrumName}";
        Log.Info($"{nameof(CraftApiService)}::ReplaceEquippedRecipeInput replacing input in slot {slot} {with}");
        // With no replacement the default Option is passed, which empties the slot.
        mannequin.Equip(replacement?.IdAsInventoryItem.Some() ?? default, slot);
    }
}
