/*
 * Ends the onboarding scene: Jack talks, throws the player their gear, teleports away, and the
 * encounter is marked as won. The gear is handed over from inside the conversation, when one
 * particular line starts, and the handover both equips the character and adds to the reward lists
 * on the graph. The later steps animate Jack's exit, fade him out and set the result. Timed waits
 * answer the requests, so each step is given room to be seen.
 */
namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// Jack hands over the starting gear and leaves, and the encounter is won.
public sealed partial class EnterTheDozurIntroEfgNode
{
    /// <summary>
    /// Shared by all the pieces that fly in one handover; only the two powers come from the default
    /// loot timing.
    /// </summary>
    private static readonly LootYankTiming GearFlight = new(
        1,
        0.2f,
        Timing.DefaultLootYankTiming.FirstStagePow,
        0.3f,
        0.2f,
        Timing.DefaultLootYankTiming.SecondStagePow
    );

    /// <summary>
    /// The request is passed to a wait of 0.5 after the last line, so the teleport does not begin
    /// the moment the talk closes.
    /// </summary>
    private void DoShot9(IFailableRequest r)
    {
        Note(" jack gives player coupon");
        var (jack, player) = (Jack, Player);
        DoConversation(
            Talk(
                _etdRig.JackSpeaker,
                Said(
                    "Every bounty hunter needs three things: a hex, a wand and a grimoire.",
                    EmoteAnimationType.Talk,
                    true
                ),
                Line("So I took the liberty of equipping you. Catch!", start: GiveGear, end: jack.Animator.DoEmoteEnd),
                Said(
                    "If you meet Sir Hazel again, do teach him a lesson. Shrieking at tourists. Honestly.",
                    EmoteAnimationType.Talk,
                    true
                ),
                Said(
                    "Should you need me, invoke me through the Zedoz. You remember the number.",
                    EmoteAnimationType.Talk,
                    false
                ),
                Said(
                    "I'm a busy spirit, though. I may not pick up at once. Leave a message after the howl!",
                    EmoteAnimationType.Laugh,
                    false
                ),
                Said(
                    "The Dozur is out there waiting. Walk about, find trouble, hex it.",
                    EmoteAnimationType.Talk,
                    true
                ),
                Said("And don't worry. I'll be watching. Always watching.", EmoteAnimationType.Talk, true),
                Said("Right then. Huzzah! Off I pop!", EmoteAnimationType.Talk, true)
            ),
            () => Wait(0.5f, r)
        );

        // Pairs each emote with its end, so a looping one stops with its line and does not carry
        // over into the next.
        ConversationLine Said(string text, EmoteAnimationType emote, bool loop) =>
            Line(text, start: () => Emote(jack.Animator, emote, loop), end: jack.Animator.DoEmoteEnd);

        // Runs once, when the "Catch!" line starts. Running it again would add the wallet and the
        // equipment to the rewards a second time.
        void GiveGear()
        {
            CutTo(_etdRig.JackHazzahCam);
            Emote(jack.Animator, EmoteAnimationType.Talk, loop: true);
            // Both ends of the flight are snapshots with a random offset, taken once. All pieces
            // in the handover therefore share one path, even if Jack or the player moves
            // meanwhile.
            var from = jack.DeliveryOrigin.GetTref().GetStaticSnapshot(VectorMore.Random(1));
            var to = player.Anatomy.CenterOfMass.GetStaticSnapshot(VectorMore.Random(1));
            var character = LContext.LocalPlayerCharacter;
            HandOverGear(
                _contentRepo,
                character,
                Graph.AdditionalItems,
                Graph.AdditionalCurrency,
                piece =>
                    _lootsplosionFactory.RequestDrop(
                        new(
                            new LootYankMotion(from, to, 2, 1, true),
                            GearFlight,
                            piece.AnatomyId.As<InventoryItemAnatomy>(),
                            ScalingSpace.World,
                            FxSpace.World,
                            Layers.Fx,
                            default,
                            _contentRepo.Get(piece.FrameId, ItemFrame.Default),
                            playDefaultAudioAndFx: true,
                            quantity: 1,
                            scale: 0.7f
                        )
                    )
            );
            // Synchronised once after the whole handover, so a single pass covers every slot
            // filled. The dummy request means that the scene does not wait for the outcome.
            _characterMannequinApi.SyncAndCleanDirtyChanges(character.Mannequin, FailableRequest.Dummy);
        }
    }

    /// <summary>
    /// Puts on whatever the character owns, can wear and is not wearing yet, where a slot is free. Every piece of
    /// equipment flies to the player and is counted among the encounter's rewards, with all of the wallet.
    /// </summary>
    internal static void HandOverGear(
        IContentRepo content,
        ICharacter character,
        List<ItemAndQuantity> additionalItems,
        List<CurrencyValueModel> additionalCurrency,
        Action<Equipment> drop
    )
    {
        additionalCurrency.AddRange(character.Wallet.AllCurrencies);
        var mannequin = character.Mannequin;
        // Works on a copy of the list, so equipping inside the loop cannot disturb the
        // enumeration.
        foreach (var stack in character.Inventory.GetAllItems().ToArray())
        {
            // A stack whose item is not in the content is skipped entirely: neither worn, thrown
            // nor counted.
            if (!content.TryGetOut(stack.InventoryItemId, out var item))
                continue;
            // The open slot is looked up afresh for each item, so inventory order decides who gets
            // it. With two unworn hats and one free hat slot, the first is put on and the second
            // stays in the inventory.
            if (
                item is IMannequinSlottable slottable
                && !mannequin.IsEquipped(item.IdAsInventoryItem)
                && mannequin.CanEquip(slottable)
                && mannequin.GetFirstOpenSlot(slottable.AllowedSlot).HasValOut(out var slot)
            )
                mannequin.Equip(stack.InventoryItemId.Some(), slot);
            // Separate from the equipping above: equipment is thrown and counted even if it was
            // already worn or found no slot. The exact type is compared, so a subclass of
            // Equipment does not count. A stack of three gives one throw and one reward entry with
            // quantity three.
            if (item.GetType() == typeof(Equipment))
            {
                drop((Equipment)item);
                additionalItems.Add(new(stack.InventoryItemId, stack.Quantity));
            }
        }
    }

    /// <summary>
    /// Starts the teleport emote and leaves 0.9 for it before the next step plays the burst and
    /// fades Jack out.
    /// </summary>
    private void DoShot10(IFailableRequest r)
    {
        Emote(Jack.Animator, EmoteAnimationType.Teleport, loop: false);
        Wait(0.9f, r);
    }

    private void DoShot10dot1(IFailableRequest r)
    {
        var jack = Jack;
        _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.JackHexCastFx.PrimeOutroAtPawnFxi.Id,
            new ImpulseFx.Model(jack.DeliveryOrigin.GetTref(), jack.StyleSource.Style, ScalingMode.Multiply, 1)
        );
        // Fades every one of Jack's instances, so no part of him stays visible when the camera
        // cuts to the empty spot.
        foreach (var zaz in jack.ZazInstances)
        {
            Note($" setting jack {zaz.SceneObject.Name} AnimAlphaLerp to 0");
            zaz.AnimAlphaLerp.Set(0, Timing.ShortEase.Some<ILerp>(), AnimProtocol.Do);
        }
        CutTo(_etdRig.JackIsGoneCam);
        // The victory is set before the final wait, so the result is already in place while the
        // last shot is held.
        Graph.Result.Set(EncounterResultForPlayer.Victory);
        Wait(1, r);
    }
}
