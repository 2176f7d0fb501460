/*
 * Runs the device's menu by keeping the marked entry in step with the navigator. Set fills the
 * entries, marks the opening page through OnNavNodeStart, then subscribes that same method to the
 * navigator, so later page changes take the same path. The marks on the entry widgets are also the
 * state that OnStep reads to decide whether Escape may leave the device. Choosing an entry only
 * runs the action given in the model; the mark moves when the navigator reports the new node.
 * DisposeM ends the entries and drops the subscription.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The Zedoz's home menu: an entry for each of its pages, of which the page on show is marked. The settings and map
/// entries show only when the opener asks for them.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozDirectoryViewController : ViewController<ZedozDirectoryViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>
    /// Stands in the relevance place for entries that have nothing to announce. It is shared by all
    /// instances of the screen, so its value must stay false.
    /// </summary>
    private static readonly IReadable<bool> NeverRelevant = new Bindable<bool>(false);

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal ZedozDirectoryWidget _contacts = null!;
    internal ZedozDirectoryWidget _keypad = null!;
    internal ZedozDirectoryWidget _messages = null!;
    internal ZedozDirectoryWidget _settings = null!;
    internal ZedozDirectoryWidget _map = null!;
    internal SceneObject _contactsGo = null!;
    internal SceneObject _messagesGo = null!;
    internal SceneObject _settingsGo = null!;
    internal SceneObject _mapGo = null!;

    /// <summary>
    /// Holds the navigator subscription made in Set, so that DisposeM can drop it before the next
    /// Set adds another.
    /// </summary>
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        // Comes first because SetEntry reads M.Entry and OnNavNodeStart returns early while there
        // is no model.
        base.Set(m);
        SetEntry(
            _contactsGo,
            _contacts,
            m.ContactsNav,
            "contacts/title",
            NeverRelevant,
            ZedozNavNode.Entry.Contacts,
            OnContactsSelected
        );
        SetEntry(
            _keypad.SceneObject,
            _keypad,
            m.KeypadNav,
            AppLocKey.Zedoz_Title,
            NeverRelevant,
            ZedozNavNode.Entry.Keypad,
            OnKeypadSelected
        );
        // The one entry with a live relevance: it follows the character's unread logs instead of
        // the constant false.
        SetEntry(
            _messagesGo,
            _messages,
            m.MessagesNav,
            "messages/title",
            m.Character.ZedozMessageLogs.HasUnreadLog,
            ZedozNavNode.Entry.Messages,
            OnMessagesSelected
        );
        // A null page is how SetEntry is told to hide an entry, so ShowSettings turns into a null
        // here.
        SetEntry(
            _settingsGo,
            _settings,
            m.ShowSettings ? m.SettingsNav : null,
            "settings/title",
            NeverRelevant,
            ZedozNavNode.Entry.Settings,
            OnSettingsSelected
        );
        // The map is an action and not a page: it has no node and no Entry kind, so it is set up
        // apart from SetEntry and is never marked as current.
        _mapGo.SetActive(m.ShowMap);
        if (m.ShowMap)
            _map.Set(new(_locRepo.GetAsEngineKey("map/title", []), NeverRelevant, false, OnMapSelected));

        // Turns the opening entry into its node. Anything other than Contacts, Messages or
        // Settings falls to the keypad.
        var entryNav = m.Entry switch
        {
            ZedozNavNode.Entry.Contacts => m.ContactsNav,
            ZedozNavNode.Entry.Messages => m.MessagesNav,
            ZedozNavNode.Entry.Settings => m.SettingsNav,
            _ => m.KeypadNav,
        };
        // Called by hand so that the opening page is marked without waiting for the navigator to
        // report a node. With Entry.Messages, for example, the node is MessagesNav and only the
        // messages entry ends up marked.
        OnNavNodeStart(entryNav);
        _cancels += m.Subject.OnNodeStart.Subscribe(OnNavNodeStart);
    }

    public void OnNavNodeStart(INavNode node)
    {
        if (NoM)
            return;

        var name = node.Name;
        var m = M;
        // Nodes are matched by name and not by reference, so the names of the model's nodes must
        // differ from one another.
        bool Is(INavNode nav) => nav.Name == name;
        // An unknown node leaves the marks as they were. A new device page must be added to this
        // list, and to the marks below if an entry should light for it.
        if (
            !Is(m.ContactsNav)
            && !Is(m.ContactInfoNav)
            && !Is(m.KeypadNav)
            && !Is(m.MessagesNav)
            && !Is(m.MessageLogsNav)
            && !Is(m.SettingsNav)
            && !Is(m.DialNav)
        )
        {
            Log.Warning($"{GetType().Name}::OnNavNodeStart did not recognize new node: '{name}'");
            return;
        }

        // A contact's page keeps Contacts marked, and a message log keeps Messages marked. DialNav
        // passes the check above but matches none of these four lines, so a call clears every
        // mark.
        _contacts.SetIsCurrentlySelected(Is(m.ContactsNav) || Is(m.ContactInfoNav));
        _keypad.SetIsCurrentlySelected(Is(m.KeypadNav));
        _messages.SetIsCurrentlySelected(Is(m.MessagesNav) || Is(m.MessageLogsNav));
        _settings.SetIsCurrentlySelected(Is(m.SettingsNav));
    }

    // The device's own pages have no back: Escape leaves the device on them as the Map entry does. A page reached from
    // another has its back in the bar, which takes the key; a call, or a pop-up over the device, covers the menu.
    protected override void OnStep()
    {
        base.OnStep();
        // HasM has to be tested before M is read. ShowMap matters because the map entry is given
        // its action only when it is shown.
        if (BackWidget.IsEscapeLeft() && HasM && M.ShowMap && IsOnOwnPage() && _map._crier.IsUncovered)
            _map.Select();
    }

    /// <summary>
    /// Judges by the marks, not by the node. It is false during a call, which clears all four, and
    /// true on a contact's page or a message log, whose parent entry stays marked.
    /// </summary>
    private bool IsOnOwnPage() =>
        _contacts.IsCurrentlySelected
        || _keypad.IsCurrentlySelected
        || _messages.IsCurrentlySelected
        || _settings.IsCurrentlySelected;

    public void OnContactsSelected() => WhileSet(M.OnContacts);

    public void OnKeypadSelected() => WhileSet(M.OnKeypad);

    public void OnMessagesSelected() => WhileSet(M.OnMessages);

    public void OnSettingsSelected() => WhileSet(M.OnSettings);

    public void OnMapSelected() => WhileSet(M.OnMap);

    /// <summary>
    /// Clearing the bundle stops the navigator from calling a screen that has no model, and leaves
    /// the bundle empty for the next Set.
    /// </summary>
    protected override void DisposeM()
    {
        _contacts.End();
        _keypad.End();
        _messages.End();
        _settings.End();
        _map.End();
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// The page is tested for null and not kept. The first mark comes from comparing the model's
    /// Entry with kind; after that OnNavNodeStart moves it.
    /// </summary>
    private void SetEntry(
        SceneObject holder,
        ZedozDirectoryWidget entry,
        INavNode? page,
        string titleKey,
        IReadable<bool> relevance,
        ZedozNavNode.Entry kind,
        Action onSelect
    )
    {
        holder.SetActive(page is not null);
        if (page is not null)
            entry.Set(new(_locRepo.GetAsEngineKey(titleKey, []), relevance, M.Entry == kind, onSelect));
    }

    private void WhileSet(Action action)
    {
        if (HasM)
            action();
    }

    /// <summary>The device's navigator, the nodes of its pages, and the action of each entry.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            IFlowNavigator subject,
            ZedozNavNode.Entry entry,
            ICharacter character,
            INavNode contactsNav,
            INavNode contactInfoNav,
            INavNode keypadNav,
            INavNode messagesNav,
            INavNode messageLogsNav,
            INavNode settingsNav,
            INavNode dialNav,
            bool showSettings,
            bool showMap,
            Action onContacts,
            Action onKeypad,
            Action onMessages,
            Action onSettings,
            Action onMap
        )
        {
            Subject = subject;
            Entry = entry;
            Character = character;
            ContactsNav = contactsNav;
            ContactInfoNav = contactInfoNav;
            KeypadNav = keypadNav;
            MessagesNav = messagesNav;
            MessageLogsNav = messageLogsNav;
            SettingsNav = settingsNav;
            DialNav = dialNav;
            ShowSettings = showSettings;
            ShowMap = showMap;
            OnContacts = onContacts;
            OnKeypad = onKeypad;
            OnMessages = onMessages;
            OnSettings = onSettings;
            OnMap = onMap;
        }

        public readonly IFlowNavigator Subject;
        public readonly ZedozNavNode.Entry Entry;
        public readonly ICharacter Character;
        public readonly INavNode ContactsNav;
        /// <summary>
        /// Has no entry of its own; it is here so that the Contacts entry can stay marked on it.
        /// </summary>
        public readonly INavNode ContactInfoNav;
        public readonly INavNode KeypadNav;
        public readonly INavNode MessagesNav;
        public readonly INavNode MessageLogsNav;
        public readonly INavNode SettingsNav;
        /// <summary>
        /// Listed so that a call is recognised and clears the marks instead of logging a warning.
        /// </summary>
        public readonly INavNode DialNav;
        public readonly bool ShowSettings;
        /// <summary>
        /// Also decides whether Escape may leave the device from this menu.
        /// </summary>
        public readonly bool ShowMap;
        public readonly Action OnContacts;
        public readonly Action OnKeypad;
        public readonly Action OnMessages;
        public readonly Action OnSettings;
        public readonly Action OnMap;
    }
}
