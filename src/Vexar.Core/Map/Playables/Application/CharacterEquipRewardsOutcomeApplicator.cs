/*
 * Goes through a reward's item stacks and equips those that resolve to slottable content, if the
 * character's level and slots allow it. The mannequin changed is that of the character given to
 * the constructor, not the handle's; the handle only decides whether the reward is logged. A stack
 * that cannot be worn is skipped, and the request is answered after the last one.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Puts rewarded things that can be worn straight onto one character's mannequin. Granting them is another
/// applicator's business; this one only equips.
/// </summary>
public sealed class CharacterEquipRewardsOutcomeApplicator(IContentRepo contentRepo, ICharacter character)
    : ICanApplyOutcome
{
    private const string Owner = nameof(CharacterEquipRewardsOutcomeApplicator);

    public ICharacter Character => character;

    public bool CanApplyOutcome(IOutcome outcome) => outcome is RewardOutcomeModel;

    public void ApplyOutcome(IOutcome outcome, OutcomeApplicationHandle handle, Request request)
    {
        if (outcome is RewardOutcomeModel reward)
        {
            if (handle.ShowLog)
                Log.Info($"{Owner}::ApplyOutcome '{reward}'");
            foreach (var stack in reward.Reward.Items)
                Equip(stack);
        }
        request.Respond();
    }

    private void Equip(ItemAndQuantity stack)
    {
        if (stack.Quantity < 1)
        {
            Log.Error($"{Owner}::ApplyOutcome item @ '{stack.InventoryItemId}' quantity <0 ({stack.Quantity})");
            return;
        }
        // Rewards also hold things that cannot be worn, so these, and ids without content, are
        // passed over without a log.
        if (!contentRepo.TryGetOut(stack.InventoryItemId, out var item) || item is not IMannequinSlottable slottable)
            return;

        var mannequin = character.Mannequin;
        var level = character.Stats.Level;
        // Meeting the requirement exactly is enough: level 10 may wear a level 10 item, level 9
        // may not. An open slot is preferred, with the first slot of the allowed kind as the
        // fallback.
        if (level < slottable.LevelRequirement)
            Log.Error(
                $"{Owner}::ApplyOutcome could not equip '{item.KestrumName}' - character level '{level}' is to low"
            );
        else if (
            (
                mannequin.GetFirstOpenSlot(slottable.AllowedSlot) | mannequin.GetFirstSlot(slottable.AllowedSlot)
            ).HasValOut(out var slot)
        )
            mannequin.Equip(stack.InventoryItemId.Some(), slot);
        else
            Log.Error(
                $"{Owner}::ApplyOutcome could not equip '{item.KestrumName}' - could not find slot '{slottable.AllowedSlot}' in mannequin"
            );
    }
}
