/*
 * Offers masks in a pop-up, has the confirmed one granted as an outcome, and then plays Jack's
 * remarks about it. The label is the thread through the code: the table gives it to the pop-up,
 * the confirmed choice hands it back as its message, and MaskOutcome turns it into the outcome to
 * grant. The position in the table ties each body, emblem and outcome together, so reordering the
 * table means changing MaskOutcome too.
 */
namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// The player tries the masks on and keeps one, which the server then grants.
public sealed partial class EnterTheDozurIntroEfgNode
{
    // A mask tried on takes the place of the one worn, as the mask granted afterwards does: on the head's own node
    // it was worn over the spectacles, which showed through it.
    private const string MaskNode = PropLabel.CostumeRootMask;

    /// <summary>The masks on offer, in the order the pop-up shows them.</summary>
    internal static readonly (string Label, string Body)[] Masks =
    [
        ("Hockey", "item_anatomy_mask_hockey_mask"),
        ("El Foxo", "item_anatomy_mask_fox_mask"),
        ("TV Head", "item_anatomy_mask_tv_mask"),
    ];

    /// <summary>The outcome that grants a mask, by the label the player confirmed.</summary>
    internal static Option<ServerContentId<OutcomeBlueprintBundleSchema>> MaskOutcome(
        ContentItemManifest manifest,
        string label
    ) =>
        label switch
        {
            _ when string.Equals(label, Masks[0].Label, StringComparison.Ordinal) =>
                manifest.TutorialMaskHockeyHarvestId.Some(),
            _ when string.Equals(label, Masks[1].Label, StringComparison.Ordinal) =>
                manifest.TutorialMaskFoxHarvestId.Some(),
            _ when string.Equals(label, Masks[2].Label, StringComparison.Ordinal) =>
                manifest.TutorialMaskTelevisionHarvestId.Some(),
            _ => default,
        };

    private void DoShot8dot5(IFailableRequest r)
    {
        Note(" jack gives player mask");
        var player = Player;
        // DoShot6dot7 only started the knight's walk and did not wait for it to end, so he is
        // hidden here in case he is still in view.
        Knight.Anatomy.SetVisible(false);
        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        CutTo(_etdRig.ChooseMaskCam);

        // Keeps the order of the table, so bodies[1] is the fox mask, which goes with the label El
        // Foxo.
        var bodies = Masks.Select(mask => new AssetId<InventoryItemAnatomy>(mask.Body, "Prefabs".Some())).ToArray();
        var emblems = new IAssetPoolResult<IEmblemWidget>[bodies.Length];
        // Fetches in the order 1, 0, 2 but stores by index, so the emblems still line up with the
        // table. The list is fixed at three: a fourth mask would be left with a null emblem, and
        // with only two masks index 2 would be out of range.
        foreach (var index in new[] { 1, 0, 2 })
            emblems[index] = _emblemFactory.Get(bodies[index]);
        // Each callback keeps its own index and so equips its own body. This only puts the mask on
        // the pawn; the grant is asked for in OnMaskConfirmed.
        var choices = Masks
            .Select(
                (mask, index) =>
                    new PopUpChoiceEmblemViewController.PopUpChoice(
                        emblems[index],
                        mask.Label,
                        () => player.Anatomy.PawnEquip.EquipItemToNode(bodies[index].Some(), MaskNode, 1, isTemp: false)
                    )
            )
            .ToArray();

        // The model is built from the token, so that the confirm callback can close the very
        // pop-up it was raised from.
        _ui.Do(
            _appResourceRepo.Views.PopUpChoiceEmblem,
            token => new PopUpChoiceEmblemViewController.Model(
                "Choose a Mask",
                "Don't worry, this can be changed later!",
                1.Some(),
                choices,
                choice => OnMaskConfirmed(choice, token),
                null
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        void OnMaskConfirmed(PopUpChoiceEmblemViewController.PopUpChoice choice, IUiToken token)
        {
            // The emblems are pool results and have to be given back once the pop-up is done with
            // them. The indices must match those fetched above.
            foreach (var index in new[] { 1, 0, 2 })
                emblems[index].Dispose();
            _analyticsReporter.Report(new OnboardMaskChosenEvent(choice.Message.Some()));
            token.End(_uiTransit.Hide(ScreenPos.Left));
            // Labels are matched exactly, so "hockey" would not find "Hockey". Without a match the
            // error is logged and the request is still answered, so the scene goes on with no mask
            // granted instead of stalling.
            if (!MaskOutcome(manifest, choice.Message).HasValOut(out var outcome))
            {
                Log.Error($"{Owner} could not resolve choice '{choice.Message}'");
                r.Respond();
                return;
            }
            // The cast makes the option hold the interface type instead of PawnChassis. The step's
            // own answer is wrapped in the request, so the next step waits for the outcome
            // handler.
            Graph.OutcomeHandler.GenerateAndPullOutcome(
                outcome,
                ((IPawnChassis)player).Some(),
                default,
                showUiFeedback: false,
                show3dFeedback: false,
                new Request(r.Respond)
            );
        }
    }

    private void DoShot8dot6(IFailableRequest r)
    {
        var jack = Jack;
        CutTo(_etdRig.SignPapersCam);
        DoConversation(
            Talk(
                _etdRig.JackSpeaker,
                Said("Ha! Marvellous. You look like a local already.", EmoteAnimationType.Laugh, loop: false),
                Said(
                    "Oh, and don't bother taking it off. I put a little glamour on it. It's your face now.",
                    EmoteAnimationType.Talk,
                    loop: false
                ),
                Said("No need to thank me! Really. Stop it. Stop.", EmoteAnimationType.Laugh, loop: false),
                Said(
                    "Now, before you can start work you'll need a bounty hunter permit.",
                    EmoteAnimationType.Talk,
                    loop: true
                ),
                Said(
                    "The Dozur Tourism Association is very fussy about its paperwork. Sign here, please.",
                    EmoteAnimationType.Talk,
                    loop: true
                )
            ),
            () =>
            {
                // The last two lines loop their emote, so it is stopped once more before the next
                // step begins.
                jack.Animator.DoEmoteEnd();
                r.Respond();
            }
        );

        ConversationLine Said(string text, EmoteAnimationType emote, bool loop) =>
            Line(text, start: () => Emote(jack.Animator, emote, loop), end: jack.Animator.DoEmoteEnd);
    }
}
