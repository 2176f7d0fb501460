/*
 * Announces a bought bundle once the purchase has gone through and the bundle has been applied to
 * the character. Celebrate plays the sounds first, then queues one toast per item stack and per
 * currency amount, and ends with the loot burst. Entries with a quantity below one are logged and
 * skipped, and entries whose content cannot be found are skipped silently, so one bad entry does
 * not stop the others. Clicking an item's toast leads to InspectBought.
 */
namespace Vexar.Core.Ui;

// What follows a purchase that the server took: sounds, a toast for each bought stack and amount, and a burst of loot.
public partial class InspectStoreBundleUiFactory
{
    /// <summary>How long a toast of a purchase stays.</summary>
    private const float ToastSeconds = 6.66f;

    private void Celebrate(IStoreBundle bundle, ICharacter character, int quantity)
    {
        // The discovery's own sound is extra: a bundle whose DiscoveryId does not resolve still
        // gets the general purchase sound below.
        if (_contentRepo.TryGetOut(bundle.M.DiscoveryId, out var discovery))
            _audio.Do(new AudioIdSetRequest(discovery.SuccessAudioId, VolumeChannel.UiReward));
        _audio.Do(
            new AudioAppAudioArrayRequest(
                _appResourceRepo.Audio.UiStorePurchaseSuccess,
                1,
                VolumeChannel.UiReward,
                AudioProtocol.Once
            )
        );

        // Each toast counts what came of its stack: two bundles of two feathers bring four.
        for (var i = 0; i < bundle.ItemsPurchased.Length; i++)
        {
            var stack = bundle.ItemsPurchased[i];
            if (stack.Quantity < 1)
            {
                Log.Error(
                    Owner
                        + "::DoPurchaseBundle bundle '"
                        + $"{bundle.M.KestrumName}' item #{i} '{stack.InventoryItemId}' has invalid quantity {stack.Quantity}"
                );
                continue;
            }
            if (!_contentRepo.TryGetOut(stack.InventoryItemId, out var item))
                continue;
            var title = _locRepo.Get(item.Localization.Title, []);
            // A quantity below one counts as one bundle: a stack of 2 gives 2 for quantity 0 and 6
            // for quantity 3. The result also picks the singular or plural text.
            var came = stack.Quantity * Math.Max(quantity, 1);
            var text =
                came == 1
                    ? _locRepo.GetAsEngineKey(AppLocKey.Notification_PurchasedItemOne, [title])
                    : _locRepo.GetAsEngineKey(AppLocKey.Notification_PurchasedItemMultiple, [title, came]);
            // The click handler captures this pass's own item, so each toast opens the item it
            // names even after the loop has moved on.
            _notifications.Do(
                new VexarTextNotification(
                    text,
                    HexStyle.NotificationDefault,
                    ToastSeconds.Some(),
                    () => InspectBought(character, item)
                )
            );
        }

        for (var i = 0; i < bundle.CurrencyPurchased.Length; i++)
        {
            var amount = bundle.CurrencyPurchased[i];
            if (amount.Value <= 0)
            {
                Log.Error(
                    Owner
                        + "::DoPurchaseBundle bundle '"
                        + $"{bundle.M.KestrumName}' currency #{i} '{amount.CurrencyId}' has invalid quantity {amount.Value}"
                );
                continue;
            }
            if (!_contentRepo.TryGetOut(amount.CurrencyId, out var currency))
                continue;
            _notifications.Do(
                new VexarTextNotification(
                    _locRepo.GetAsEngineKey(
                        "notification/purchased_currency",
                        [_locRepo.Get(currency.CurrencyName, []), amount.Value * Math.Max(quantity, 1)]
                    ),
                    HexStyle.NotificationDefault,
                    ToastSeconds
                )
            );
        }

        // The burst gets the stacks and the quantity separately, not the multiplied amounts from
        // the toasts. Bought currency is not passed to it.
        _lootsplosionFactory.UiLootCelebration(bundle.ItemsPurchased, quantity);
    }

    /// <summary>
    /// The buyer is passed in both character places of the context, unlike the bundle pop-up, which
    /// leaves the second one empty.
    /// </summary>
    private void InspectBought(ICharacter character, InventoryItem item)
    {
        var viewer = character.Some();
        _inspectItemUi.Do(
            _inspectItemUi.GetContext(viewer, viewer, item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            []
        );
    }
}
