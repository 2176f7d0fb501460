namespace Vexar.Core.Flows;

public sealed partial class PlayerFlow
{
    /// <summary>
    /// Opens the eye of the character's screens, with the entry's option marked; the eye runs that option on its next
    /// frame.
    /// </summary>
    public void DoDirectory(Entry entry)
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        List<PopUpEyeNavigationHubViewController.NavOption> options =
        [
            Option(_inventoryNavNode, HubEntries.Inventory, entry == Entry.Inventory, () => Show(_inventoryNavNode)),
            Option(_appFlow.Crafting, HubEntries.Crafting, entry == Entry.Craft, OpenCrafting),
            Option(GoToMainStoreNavNode, HubEntries.Store, entry == Entry.Store, () => Show(GoToMainStoreNavNode)),
            Option(_mannequinNavNode, HubEntries.Profile, entry == Entry.Mannequin, () => Show(_mannequinNavNode)),
            Option(QuestNavNode, HubEntries.Quests, entry == Entry.Quest, () => Show(QuestNavNode)),
            Option(_appFlow.Zedoz, HubEntries.Zedoz, false, OpenZedoz),
            Option(null, AppLocKey.Map_Title, _appResourceRepo.Sprites.PlayerDirectoryMapIcon, false, DoBackToMap),
        ];
        var model = new PopUpEyeNavigationHubViewController.Model(character, true, false, false, options, null, null);
        DirectoryUi.Add(
            _ui.Do(
                _appResourceRepo.Views.PopUpEyeNavigationHub,
                model,
                UiSortLayer.MainPlusOne,
                _uiTransit.Show(ScreenPos.Down)
            )
        );
    }

    // Each of the character's screens shows on this eye as it does on the map's; the map stands where the settings do.
    private PopUpEyeNavigationHubViewController.NavOption Option(
        INavNode? node,
        HubEntry shown,
        bool isEntry,
        Action onClicked
    ) => Option(node, shown.Title, shown.Icon(_appResourceRepo.Sprites), isEntry, onClicked);

    private PopUpEyeNavigationHubViewController.NavOption Option(
        INavNode? node,
        string title,
        AppSprite icon,
        bool isEntry,
        Action onClicked
    ) =>
        new(
            node is null ? default : node.Some(),
            _locRepo.GetAsEngineKey(title).AsReadBindable(),
            icon.Val,
            isEntry,
            onClicked
        );

    private void Show(UiAdHocNavNode node) =>
        _appNavigator.Replace(node, new ScreenDirNavNavModel(ScreenPos.Right), _appFlow.Default);

    // The recipe book of the content's default table; its finish goes back to the map.
    private void OpenCrafting()
    {
        if (NoM)
            return;
        LookUp();
        DirectoryUi.End(_uiTransit.Hide(ScreenPos.Down));
        _appNavigator.Replace(
            _appFlow.Crafting,
            new CraftingNavNode.Model(
                ScreenPos.Right,
                default,
                default,
                default,
                default,
                () => { },
                () => { },
                DoBackToMap
            ),
            _appFlow.Default
        );
    }

    private void OpenZedoz()
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        DirectoryUi.End(_uiTransit.Hide(ScreenPos.Down));
        _appNavigator.Replace(
            _appFlow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                ZedozNavNode.Entry.Keypad,
                false,
                character,
                new SettingsVisibility(true, true, true, true),
                true,
                false,
                OnZedozDial,
                OnZedozLogOut,
                OnZedozBack
            ),
            _appFlow.Default
        );
    }

    private void SyncZedozMessages()
    {
        if (_userPresence.CurrentLocalCharacter is { } character)
            _characterZedozApi.SyncDirtyUnreadMessageLogs(character.ZedozMessageLogs, FailableRequest.Dummy);
    }

    private void OnZedozLogOut()
    {
        SyncZedozMessages();
        _appNavigator.Clear(_appFlow.GoBackEnd);
        if (HasM)
            M.OnLogout();
    }

    private void OnZedozBack()
    {
        SyncZedozMessages();
        DoBackToMap();
    }

    // Nobody answers a call made from the character's screens; the automated response says so, and the screen that
    // was shown before the device comes back.
    private void OnZedozDial(ZedozDialAttempt dial, Request<ZedozDialResponse> request)
    {
        var tone = _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozKeypadReset.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Loop
            )
        );
        IAssetPoolResult<IEmblemWidget> emblem;
        string message;
        if (dial.ContactO.HasValOut(out var contact))
        {
            message = _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, _locRepo.Get(contact.Title));
            var portrait = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
            emblem = _emblemFactory.GetZedozContact(portrait);
        }
        else
        {
            message = _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable);
            var failures = _appResourceRepo.Sprites.ClientFailureEmblems.Id;
            emblem = _emblemFactory.Get(failures[Rand.Source.Next(failures.Length)]);
        }
        _alertUi.Do(
            emblem,
            _locRepo.GetAsEngineKey(AppLocKey.Zedoz_AutomatedResponse).Some(),
            message.Some(),
            _alertUi.ZedozDialFailStyle,
            () =>
            {
                DoDirectory(Entry.None);
                emblem.Dispose();
                SyncZedozMessages();
                tone.Cancel();
                request.Respond(new ZedozDialResponse(false));
                _appNavigator.GoBack(_appFlow.GoBack);
            }
        );
    }
}
