/*
 * Puts a call on screen and picks the conversation that answers it. Connect starts the _convo node
 * with a model that holds the dial, the character and the NPC found for the contact;
 * NavToZedozConvo builds the views from it, and NavFromZedozConvo ends them by the token kept in
 * the session. ChooseGraph weighs the contact, the NPC and the character's contacts to pick an
 * automated message or the NPC's own conversation. While the call runs, its outcomes come to
 * ZedozConvo_HandleOutcome, where each path either answers the request it was given or hands it on
 * to the code that applies the bundle.
 */
namespace Vexar.Core.Flows;

public partial class ZedozFlowFactory
{
    internal const string ConvoName = "zedoz_convo";
    internal const string AutomatedSpeakerName = "Automated Message";
    internal const string HangUpText = "Hang Up.";

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly ICommonOutcomeBundleHandler _commonOutcomeBundleHandler = null!;

    [ResolveStatic]
    private readonly ICharacterZedozApi _characterZedozApi = null!;

    /// <summary>
    /// Null until Create has run. This node is started on _appNavigator and not on _device, so a
    /// call takes the place of the device instead of being one of its pages.
    /// </summary>
    private ZedozConvoNavNode _convo = null!;

    /// <summary>
    /// Both views go into one token bundle, which the session keeps, so ending that one token takes
    /// down the conversation and its wallpaper together.
    /// </summary>
    public ZedozConvoNavNode.Session NavToZedozConvo(ZedozConvoNavNode.Model m, NavContext context)
    {
        Log.Info($"{nameof(ZedozFlowFactory)}::NavToZedozConvo {m.Dial}, character: {m.CharacterO}, npc: {m.NpcO}");
        var uiT = new UiTokenBundle();
        // Sorted one layer below the conversation. The false stands where the device passes its
        // PlayIntro, so a call brings up the wallpaper without an intro, and with Skip where the
        // device animates it.
        uiT += _ui.Do(
            _appResourceRepo.Views.ZedozWallpaper,
            new ZedozWallpaperViewController.Model(false, AnimProtocol.Skip),
            UiSortLayer.MainMinusOne
        );
        // The graph is chosen once, while this model is built, so a contact gained during the call
        // does not change who is speaking. It is entered at ConvoIntroNodeLabel, the label that
        // AutomatedGraph gives its single node; the two must stay the same. The outcome callback
        // reads the local character again at each outcome, whereas m.CharacterO was read when the
        // dial was connected.
        uiT += _ui.Do(
            _appResourceRepo.Views.PopUpConversationGraphFull,
            new PopUpConversationGraphViewController.Model(
                m.CharacterO,
                AppConsts.ConvoIntroNodeLabel,
                false,
                0,
                ChooseGraph(m),
                DummyConvoEmotePlayer.Default,
                _ => { },
                (outcomeId, r) => ZedozConvo_HandleOutcome(_userPresence.LocalCharacterO, outcomeId, r),
                _ => { },
                _ => { },
                m.OnBack
            ),
            UiSortLayer.Main,
            _uiTransit.Show(m.Dir)
        );
        return new ZedozConvoNavNode.Session(uiT);
    }

    /// <summary>
    /// Ends the whole bundle of the session, and slides out by the Dir of the model it is handed.
    /// </summary>
    internal void NavFromZedozConvo(ZedozConvoNavNode.Model m, NavContext context, ZedozConvoNavNode.Session s) =>
        s.UiToken.End(_uiTransit.Hide(m.Dir));

    /// <summary>Who answers: nobody at an unknown number, a voice for a contact who cannot or will not talk.</summary>
    internal static CompiledConversationGraph ChooseGraph(ZedozConvoNavNode.Model m)
    {
        const string owner = nameof(ZedozFlowFactory) + "::NavToZedozConvo";
        // Tested first, because the checks below need the contact's id. A sequence that belongs to
        // no contact stops here, whatever the character knows.
        if (!m.Dial.ContactO.HasValOut(out var contact))
        {
            Log.Info($"{owner} no contact was dialled");
            return GetWrongNumberConvoGraph();
        }

        // The && stops at a missing character, so without one the contact counts as not known and
        // the call can go through only by CallResponseExists.
        var known = m.CharacterO.HasValOut(out var character) && character.ZedozContacts.HasContact(contact.Id);
        // Comes before the test for refusal, so a contact with no NPC is "not taking calls" even
        // when the character does not hold that contact. NpcO is what TryGetNpcFromContactId
        // found: it is empty when no definition names the contact, or when the character's rolodex
        // lacks the person.
        if (!m.NpcO.HasValOut(out var npc))
        {
            Log.Info($"{owner} contact {contact.KestrumName} has nobody to answer");
            return GetContactExistsButNoNpcGraph();
        }
        // Either one is enough. A contact with CallResponseExists false still answers a character
        // who holds it, and one with CallResponseExists true answers a stranger; the refusal below
        // is left for the case where both are false.
        if (contact.CallResponseExists || known)
        {
            Log.Info($"{owner} {npc.KestrumName} answers");
            return GetContactConvoGraph(npc);
        }

        Log.Info(
            $"{owner} refused, canBeCalledWithoutHavingContactInZedoz: {contact.CallResponseExists}, "
                + $"characterHasContactInZedoz: {known}"
        );
        return GetNeedContactConvoGraph();
    }

    public static CompiledConversationGraph GetWrongNumberConvoGraph() =>
        AutomatedGraph("No Entity could be reached at the dialed location.");

    public static CompiledConversationGraph GetContactExistsButNoNpcGraph() =>
        AutomatedGraph("The Entity at the dialed location is not taking calls at this time.");

    public static CompiledConversationGraph GetNeedContactConvoGraph() =>
        AutomatedGraph("The Entity at the dialed location has refused your call.");

    public static CompiledConversationGraph GetContactConvoGraph(INpc npc) => npc.GetConvo([], []);

    // The same three lines but the middle one, and a hang-up to the end label, which the graph does not hold: that ends
    // the call.
    private static CompiledConversationGraph AutomatedGraph(string reason) =>
        new(
            new ConversationSpeaker(
                AutomatedSpeakerName.ToPreResolvedLocId(),
                MissingAssetKind.Texture,
                "automated_message"
            ),
            [
                new ConversationNodeLinesAndResponse(
                    AppConsts.ConvoIntroNodeLabel,
                    [
                        new ConversationLine("We're sorry!".ToPreResolvedLocId()),
                        new ConversationLine(reason.ToPreResolvedLocId()),
                        new ConversationLine(
                            "Please revise your dialing sequence, and try again.".ToPreResolvedLocId()
                        ),
                    ],
                    [
                        new ConversationResponse(
                            0,
                            MissingAssetKind.Sprite,
                            HangUpText.ToPreResolvedLocId(),
                            AppConsts.ConvoEndNodeLabel
                        ),
                    ]
                ),
            ]
        );

    /// <summary>Asks the server for what a node of the call grants, and gives it to the character.</summary>
    public void ZedozConvo_HandleOutcome(
        Option<ICharacter> characterO,
        ServerContentId<OutcomeBlueprintBundleSchema>? outcomeId,
        Request<OutcomeBundleApplicationResult> applyOutcomeRequest
    )
    {
        // The request below needs the character's id, so a missing character ends here. The
        // request is answered from the alert's callback, with an empty success, so the
        // conversation is told to carry on with nothing granted.
        if (!characterO.HasValOut(out var character))
        {
            _alertUi.Do(
                new MissingCharacterVexarException(),
                () => applyOutcomeRequest.Respond(OutcomeBundleApplicationResult.EmptySuccess)
            );
            return;
        }

        // On success applyOutcomeRequest is handed to the bundle handler, which then owes the
        // answer; responding here as well would answer it twice. The outcome id can be null and is
        // passed on as it is.
        _outcomeApi.GenerateOutcome(
            outcomeId,
            character.Id,
            new FailableRequest<OutcomeBundle>(
                bundle =>
                    _commonOutcomeBundleHandler.Default.ApplyOutcomeBundle(
                        bundle,
                        new OutcomeApplicationHandle(character, default(Option<IPawnChassis>), default),
                        applyOutcomeRequest
                    ),
                // The call goes on without what the node would have given.
                failure =>
                {
                    // Started before the alert and not waited for, so the alert and the answer to
                    // the conversation do not depend on this second request.
                    ReadBackContacts(character);
                    _alertUi.Do(
                        failure,
                        () => applyOutcomeRequest.Respond(OutcomeBundleApplicationResult.EmptySuccess)
                    );
                }
            )
        );
    }

    // The answer may have been lost after the server gave what the node grants, a contact: the device's contacts are
    // read back, and those that the server holds are added. If that fails too, the next start brings them.
    private void ReadBackContacts(ICharacter character) =>
        _characterZedozApi.PullZedozContactsById(
            character.Id,
            new FailableRequest<CharacterZedozContactsModel>(
                held =>
                {
                    // Adds only, and removes nothing from the device. Contacts that the character
                    // already has are passed in too, so AddContact has to bear being given the
                    // same contact again.
                    foreach (var contact in held.Contacts)
                        character.ZedozContacts.AddContact(contact);
                },
                null
            )
        );
}
