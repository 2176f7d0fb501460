/*
 * Carries a dial from the keypad through the ringing to its end. The keypad hands its attempt to
 * Dial, which puts the dial page in its place on _device; NavToZedozDial works out the name, the
 * verb and the NPC to show and call, and once RingTime is over Connect takes one of two ways. With
 * OverrideDial set, the dial goes back through FinishDial to the handler of whoever opened the
 * device; otherwise the app navigator replaces the device with the call. The keypad also announces
 * the character's messages once its intro has played.
 */
namespace Vexar.Core.Flows;

public partial class ZedozFlowFactory
{
    /// <summary>How long the calling screen rings before a dial is put through.</summary>
    internal const float RingTime = 2;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    /// <summary>
    /// The callback for the end of the intro is handed over even when no intro plays;
    /// PostIntroNotifications tests PlayIntro itself.
    /// </summary>
    private UiNavSession NavToZedozKeypad(ZedozKeypadNavNode.Model m, NavContext context)
    {
        var uiT = new UiTokenBundle();
        uiT += _ui.Do(
            _appResourceRepo.Views.ZedozKeypad,
            new ZedozKeypadViewController.Model(
                m.Character,
                m.PlayIntro,
                attempt => Dial(m, attempt),
                new Action(() => PostIntroNotifications(m)).Some()
            )
        );
        // The music belongs to the device's own session, so its pages return a dummy token and
        // changing page leaves the music alone.
        return new UiNavSession(uiT, MusicToken.Dummy);
    }

    private void Dial(ZedozKeypadNavNode.Model m, ZedozDialAttempt attempt)
    {
        // Raised before the ringing starts, so listeners also hear of a dial that is then broken
        // off by the back action.
        m.Character.ZedozDial.OnDial.Invoke(attempt);
        // The callback keeps the keypad's model, which FinishDial needs for the preview and the
        // handler after the keypad itself has been replaced.
        _device.Replace(
            _dial,
            new ZedozDialNavNode.Model(
                ScreenPos.Right,
                m.ZedozM,
                attempt,
                dialled => FinishDial(m, dialled),
                new Action(() => _device.GoBack(_appFlow.GoBack)).Some()
            ),
            _appFlow.Default
        );
    }

    /// <summary>
    /// Reached from Connect when OverrideDial is set. A dial that becomes a call does not pass
    /// through here; in that case the preview is cleared by NavFromZedoz when the device closes.
    /// </summary>
    private void FinishDial(ZedozKeypadNavNode.Model m, ZedozDialAttempt dialled)
    {
        var dial = m.Character.ZedozDial;
        // The preview goes only when it was dialled exactly, in the same order and length: with a
        // preview of A, B, C, dialling A, B, C clears it, while A, C, B or A, B leaves it for
        // another try.
        if (dial.PreviewSequence.HasValOut(out var preview) && preview.SequenceEqual(dialled.Sequence))
            dial.SetPreviewSequence(default);
        // The handler decides when the dial is over by answering this request. With
        // ReturnToPreviousScreen true, the device goes back from the dial page; with false, no
        // navigation happens here and the handler must see to what follows.
        m.OnDialFinished(
            dialled,
            new Request<ZedozDialResponse>(response =>
            {
                if (response.ReturnToPreviousScreen)
                    _device.GoBack(_appFlow.GoBack);
            })
        );
    }

    private ZedozDialNavNode.Session NavToZedozDial(ZedozDialNavNode.Model m, NavContext context)
    {
        var dialUi = new UiTokenBundle();
        // In the same bundle and layer as the dial view, so it ends together with it.
        dialUi += _castBlockUi.Do(UiSortLayer.PopUp);
        string contactName,
            dialVerb;
        // Stays empty for an unknown number. ChooseGraph then stops at the missing contact before
        // it looks at the NPC.
        Option<INpc> dialedNpcO = default;
        // A contact brings its own verb, and its title if that can be found, otherwise the default
        // name. With no contact, the default name is shown with the verb "Calling".
        if (m.Dial.ContactO.HasValOut(out var contact))
        {
            dialVerb = _locRepo.Get(contact.DialVerb, []);
            contactName = _locRepo.TryGet(contact.Title, []).HasValOut(out var title)
                ? title
                : _locRepo.GetAsEngineKey(AppLocKey.Zedoz_DefaultContactName, []);
            // The device's own character: another account may have logged in since the device was first opened.
            dialedNpcO = TryGetNpcFromContactId(m.ZedozM.Character, contact.Id);
        }
        else
            (contactName, dialVerb) = (_locRepo.GetAsEngineKey(AppLocKey.Zedoz_DefaultContactName, []), "Calling");

        dialUi += _ui.Do(
            _appResourceRepo.Views.ZedozDial,
            new ZedozDialViewController.Model(contactName, dialVerb, m.OnBack),
            UiSortLayer.PopUp
        );
        // The wait joins the bundle, so leaving the page during the ringing ends it along with the
        // views; kept outside, it would connect a dial that had been broken off. The lambda
        // captures the variable itself, so Connect ends the bundle with the wait included.
        dialUi += _coroutineMount.Wait(RingTime, () => Connect(m, dialUi, dialedNpcO));
        return new ZedozDialNavNode.Session(dialUi);
    }

    /// <summary>
    /// After the full ringing, Connect has already ended this bundle, so End can be called on it a
    /// second time here and has to allow that.
    /// </summary>
    private void NavFromZedozDial(ZedozDialNavNode.Model m, NavContext context, ZedozDialNavNode.Session s) =>
        s.UiToken.End(_uiTransit.Hide(m.Dir));

    private void Connect(ZedozDialNavNode.Model m, UiTokenBundle dialUi, Option<INpc> dialedNpcO)
    {
        // The ringing view and the block are taken down before either way is chosen, so they cover
        // neither the call nor whatever the opener's handler shows.
        dialUi.End(_uiTransit.Hide());
        // The opener of the device wants the dialled sequence for itself, so no conversation is
        // started.
        if (m.ZedozM.OverrideDial)
        {
            m.OnDialFinished(m.Dial);
            return;
        }

        // The device makes way for the call, and comes back on its own page once the call is over.
        _appNavigator.Replace(
            _convo,
            new ZedozConvoNavNode.Model(
                ScreenPos.Left,
                m.Dial,
                _userPresence.LocalCharacterO,
                dialedNpcO,
                new Action(() => _appNavigator.GoBack(_appFlow.GoBack)).Some()
            ),
            _appFlow.Default
        );
    }

    /// <summary>The person behind a contact, among those the character knows.</summary>
    public Option<INpc> TryGetNpcFromContactId(ICharacter character, Id<ZedozContact> contactId)
    {
        // Goes from contact to definition to person: the content says which NPC a contact belongs
        // to, and the character's rolodex holds that NPC. The first definition that passes both
        // steps wins.
        foreach (var definition in _contentRepo.GetAll<NpcDefinition>())
        {
            if (definition.ContactId != contactId)
                continue;
            if (character.NpcRolodex.TryGetNpc(definition.Id).HasValOut(out var npc))
                return npc.Some();
            // Logged, but the search goes on, since a later definition may name the same contact.
            // If A and B both name it and only B is in the rolodex, A is logged and B is returned.
            Log.Error(
                $"{nameof(ZedozFlowFactory)}::TryGetNpcFromContactId found {nameof(NpcDefinition)} with "
                    + $"{nameof(NpcDefinition.ContactId)} {contactId}, but this npc could not be found in character "
                    + $"{character.DebugName}'s rolodex"
            );
        }
        // Also reached, with no error logged, when no definition names the contact. The caller
        // must treat empty as nobody to answer.
        return default;
    }

    // Once the symbols have shown themselves, every message the character holds is announced again.
    private void PostIntroNotifications(ZedozKeypadNavNode.Model m)
    {
        // The keypad calls back here regardless of the intro; without this test, coming back to a
        // keypad would announce the old messages again.
        if (!m.PlayIntro)
            return;

        // The contact is looked up for each message, so a log of three messages whose contact is
        // missing writes three log lines and announces none. One message that cannot be found is
        // skipped without losing the others in its log.
        foreach (var log in m.Character.ZedozMessageLogs.Logs)
        foreach (var messageId in log.Messages)
        {
            if (!_contentRepo.TryGetOut(log.Contact, out var contact))
            {
                Log.Info($"{nameof(ZedozFlowFactory)} failed to resolve contact @ '{log.Contact}'");
                continue;
            }
            if (!_contentRepo.TryGetOut(messageId, out var message))
            {
                Log.Info($"{nameof(ZedozFlowFactory)} failed to resolve message @ '{messageId}'");
                continue;
            }

            var portrait = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
            var avatar = _assetRepo.Textures.ByRef.Get(new AssetId<Texture>(portrait.Name, Folders.Texture.Some()));
            // One callback opens the conversation and the other does nothing. Each pass of the
            // loop has its own log variable, so a notification opens its own conversation and not
            // the last one in the list.
            _zedozNotifications.Do(
                new NewMessageZedozNotification(
                    avatar,
                    _locRepo.Get(contact.Title, []),
                    contact.Id,
                    message.GetPreviewText(_locRepo),
                    default,
                    () => OpenMessageLog(m.ZedozM, m.Character, m.OnDialFinished, log),
                    () => { }
                )
            );
        }
    }
}
