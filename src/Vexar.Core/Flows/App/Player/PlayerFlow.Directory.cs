namespace Vexar.Core.Flows;

[UniversalEditorIcon(EditorIcon.VexarFlow, false)]
public partial class PlayerFlow
{
    /// <summary>
    /// Opens the eye of the character's screens, with the entry's option marked; the eye runs that option on its next
    /// frame.
    /// </summary>
    public void DoDirectory(Entry entry)
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        // Built by the eye's own slots, so that it fans out as the map's does and glows for the same news.
        var model = new PopUpEyeNavigationHubViewController.Model(
            character,
            true,
            false,
            false,
            Option(_inventoryNavNode, HubEntries.Inventory, entry == Entry.Inventory, () => Show(_inventoryNavNode)),
            Option(_appFlow.Crafting, HubEntries.Crafting, entry == Entry.Craft, OpenCrafting),
            Option(_mainStore.NavNode, HubEntries.Store, entry == Entry.Store, () => Show(_mainStore.NavNode)),
            Option(_mannequinNavNode, HubEntries.Profile, entry == Entry.Mannequin, () => Show(_mannequinNavNode)),
            Option(_questLog.NavNode, HubEntries.Quests, entry == Entry.Quest, () => Show(_questLog.NavNode)),
            Option(_appFlow.Zedoz, HubEntries.Zedoz, false, OpenZedoz).Some(),
            Option(null, AppLocKey.Map_Title, _screens.Resources.Sprites.PlayerDirectoryMapIcon, false, DoBackToMap)
                .Some(),
            // The eye of the character's screens neither blocks the screen beneath nor changes the mix as it unfolds.
            () => { },
            () => { }
        );
        DirectoryUi.Add(
            _screens.Ui.Do(
                _screens.Resources.Views.PopUpEyeNavigationHub,
                model,
                UiSortLayer.MainPlusOne,
                _screens.Transit.Show(ScreenPos.Down)
            )
        );
    }

    // Each of the character's screens shows on this eye as it does on the map's, and the Map beside them.
    private PopUpEyeNavigationHubViewController.NavOption Option(
        INavNode? node,
        HubEntry shown,
        bool isEntry,
        Action onClicked
    ) => Option(node, shown.Title, shown.Icon(_screens.Resources.Sprites), isEntry, onClicked);

    private PopUpEyeNavigationHubViewController.NavOption Option(
        INavNode? node,
        string title,
        AppSprite icon,
        bool isEntry,
        Action onClicked
    ) =>
        new(
            node is null ? default : node.Some(),
            _locRepo.GetAsEngineKey(title, []).AsReadBindable(),
            icon.Val!,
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
        _screens.LookUp();
        DirectoryUi.End(_screens.Transit.Hide(ScreenPos.Down));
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
}
