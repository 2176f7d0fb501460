/*
 * Builds the page of a single conversation, by either of two routes that share the same message
 * models. Set makes a pooled row under _content for each message it can resolve, and one frame
 * later the page is laid out and scrolled. SetScrollerContent instead hands virtual elements to
 * _scroller and leaves _fabs and _rows alone; it reads M, so a model must be set first. Clicks on
 * a message or contact come back through this controller to the model's callbacks, and DisposeM
 * empties both routes.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// One conversation on the device: the contact's name over what they sent, oldest first, opening at the newest. When
/// the conversation was unread, a line marks the newest message as the new one.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozMessageLogViewController : ViewController<ZedozMessageLogViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private const string SeparatorKey = "zedoz/new_messages_seperator";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    /// <summary>
    /// Supplies the rows that Set makes at once; the virtual elements for the scroller are given
    /// _assetPool instead.
    /// </summary>
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTransform _content = null!;
    internal ScrollView _scroll = null!;
    internal VirtualScrollerBehaviour _scroller = null!;

    /// <summary>
    /// Holds the refs of the pooled rows so that DisposeM can release them. It grows in step with
    /// _rows, one entry each per row.
    /// </summary>
    private readonly List<AssetPoolRef> _fabs = [];
    private readonly List<string> _rows = [];

    /// <summary>What stands in the conversation, from the top: each message's name, and "separator".</summary>
    internal IReadOnlyList<string> Rows => _rows;

    public override void Set(Model m)
    {
        // Has to come before the rows are made, since their models read M.OnDialSelect while they
        // are being built.
        base.Set(m);
        var log = m.MessageLog;
        // Looked up once and passed to each message. A contact that can't be resolved doesn't stop
        // the page: the title falls back to the default name and the messages are still shown,
        // with the default portrait.
        var contactO = _contentRepo.TryGet(log.Contact);
        if (contactO.HasValOut(out var contact))
            _titleText.TextLerp.Set(ZedozMessageLogsAllViewController.NameOf(_locRepo, contact));
        else
        {
            Log.Error($"{GetType().Name}::Set failed to resolve contact @ '{log.Contact}'");
            _titleText.TextLerp.Set(_locRepo.GetAsEngineKey(AppLocKey.Zedoz_DefaultContactName, []));
        }

        // An empty conversation gives n = 0, so no row is made and no separator either, even when
        // IsUnread is set. With three messages and IsUnread set, the separator goes in at i = 2,
        // and Rows reads first, second, "separator", third.
        var n = log.Messages.Length;
        for (var i = 0; i < n; i++)
        {
            // Only the newest message counts as new.
            if (m.IsUnread && i == n - 1)
                CreateSeparator(_locRepo.GetAsEngineKey(SeparatorKey, []));
            // A message that can't be resolved is logged with its index and skipped; the ones
            // after it still get their rows.
            if (_contentRepo.TryGetOut(log.Messages[i], out var message))
                CreateMessage(message, contactO);
            else
                Log.Error($"{GetType().Name}::Set failed to resolve message #{i} @ '{log.Messages[i]}'");
        }
    }

    // The newest message is at the foot. The rows' own layout is settled first, or the page would be scrolled by the
    // height it had before its messages filled in.
    protected override void OneFrameAfterSet()
    {
        Layout.RebuildNow(_content);
        _scroll.NormalizedPosition = Vector2.Zero;
    }

    public void CreateSeparator(string title)
    {
        var separator = new ZedozMessagesSeperatorWidget.Model(title);
        _fabs.Add(_pools.GetForUi(_appResourceRepo.Widgets.ZedozMessagesSeperator.Id, _content, separator, null).Ref);
        // Records the fixed label and not the translated title, so Rows reads the same in every
        // language.
        _rows.Add(SeparatorLabel);
    }

    public void CreateMessage(ZedozMessage message, Option<ZedozContact> contactO)
    {
        if (contactO.HasValOut(out var contact))
            CreateMessage_WithContact(message, contact);
        else
            CreateMessage_NoContact(message);
    }

    public void CreateMessage_WithContact(ZedozMessage message, ZedozContact contact) =>
        AddMessage(message, MessageModel_WithContact(message, contact));

    public void CreateMessage_NoContact(ZedozMessage message) => AddMessage(message, MessageModel_NoContact(message));

    private void AddMessage(ZedozMessage message, ZedozMessageLogMessageWidget.Model model)
    {
        _fabs.Add(_pools.GetForUi(_appResourceRepo.Widgets.ZedozMessagesMessage.Id, _content, model, null).Ref);
        _rows.Add(message.KestrumName);
    }

    /// <summary>
    /// The message and contact actions look at M when they are clicked, whereas OnDialSelect is
    /// read here and handed over as it stands.
    /// </summary>
    private ZedozMessageLogMessageWidget.Model MessageModel_WithContact(ZedozMessage message, ZedozContact contact) =>
        new(
            ZedozMessageLogsAllViewController.PortraitOf(_appResourceRepo, contact),
            message,
            () => OnMessageSelected(message),
            () => OnContactSelected(contact),
            M.OnDialSelect
        );

    private ZedozMessageLogMessageWidget.Model MessageModel_NoContact(ZedozMessage message)
    {
        // Without a contact there is no name to look a portrait up by, so the default is wrapped
        // directly, and a click on the contact does nothing.
        var portrait = _appResourceRepo.Data.ZedozPortraitManifest.DefaultPortrait;
        return new(
            new AssetRef<Texture, Texture>(new(portrait.Name, Folders.Texture.Some()), portrait),
            message,
            () => OnMessageSelected(message),
            () => { },
            M.OnDialSelect
        );
    }

    public void OnMessageSelected(ZedozMessage message)
    {
        // A row's click that arrives when no model is set is dropped, as M would have no callback
        // to offer.
        if (HasM)
            M.OnMessageSelect(message);
    }

    public void OnContactSelected(ZedozContact contact)
    {
        if (HasM)
            M.OnContactSelect(contact);
    }

    /// <summary>
    /// Fills the page's long-list scroller instead: the separator first, whatever the model says, then every message
    /// that resolves. Only the rows in the scroller's window are made.
    /// </summary>
    public void SetScrollerContent(Request request)
    {
        var contactO = _contentRepo.TryGet(M.MessageLog.Contact);
        var rows = new List<IVirtualContentElement> { GetVirtualSeperator() };
        foreach (var id in M.MessageLog.Messages)
        {
            if (_contentRepo.TryGetOut(id, out var message))
                rows.Add(GetVirtualMessage(message, contactO));
            else
                Log.Error($"{GetType().Name}::SetScrollerContent failed to resolve message @ '{id}'");
        }
        _scroller.SetContent(new VirtualContentCollection(rows).Some<IVirtualScrollerContent>());
        _scroller.ResetInput();
        // Answers after the content is in place, and also when some messages failed to resolve, so
        // one bad id doesn't leave the request waiting.
        request.Respond();
    }

    public IVirtualContentElement GetVirtualSeperator() =>
        new ZedozMessagesSeperatorWidget.Virtual(
            _assetPool,
            _appResourceRepo.Widgets.ZedozMessagesSeperator.Id,
            SeparatorLabel,
            new(_locRepo.GetAsEngineKey(SeparatorKey, []))
        );

    public IVirtualContentElement GetVirtualMessage(ZedozMessage message, Option<ZedozContact> contactO) =>
        contactO.HasValOut(out var contact)
            ? GetVirtualMessage_WithContact(message, contact)
            : GetVirtualMessage_NoContact(message);

    /// <summary>
    /// The label joins both names: message "hello" from contact "bob" gives
    /// "hello_and_contact_bob". Without a contact it is the message's name alone.
    /// </summary>
    public IVirtualContentElement GetVirtualMessage_WithContact(ZedozMessage message, ZedozContact contact) =>
        new ZedozMessageLogMessageWidget.Virtual(
            _assetPool,
            _appResourceRepo.Widgets.ZedozMessagesMessage.Id,
            $"{message.KestrumName}_and_contact_{contact.KestrumName}",
            MessageModel_WithContact(message, contact)
        );

    public IVirtualContentElement GetVirtualMessage_NoContact(ZedozMessage message) =>
        new ZedozMessageLogMessageWidget.Virtual(
            _assetPool,
            _appResourceRepo.Widgets.ZedozMessagesMessage.Id,
            message.KestrumName,
            MessageModel_NoContact(message)
        );

    private const string SeparatorLabel = "separator";

    protected override void DisposeM()
    {
        // The rows and their names are cleared together, or the next Set would add its own after
        // the old ones. The scroller is emptied whichever route filled the page, and the base runs
        // last, once this class has let go of its rows.
        _fabs.ConsumeAndClear();
        _rows.Clear();
        _scroller.ClearContent();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            ICharacter viewer,
            ZedozMessageLog messageLog,
            bool isUnread,
            Action<ZedozMessage> onMessageSelect,
            Action<ZedozContact> onContactSelect,
            Action<ZedozKabbalahNodeType[]> onDialSelect
        )
        {
            Owner = owner;
            Viewer = viewer;
            MessageLog = messageLog;
            IsUnread = isUnread;
            OnMessageSelect = onMessageSelect;
            OnContactSelect = onContactSelect;
            OnDialSelect = onDialSelect;
        }

        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        /// <summary>
        /// Its Messages must already run from oldest to newest: Set doesn't sort them and takes the
        /// last entry as the newest.
        /// </summary>
        public readonly ZedozMessageLog MessageLog;
        /// <summary>
        /// One flag for the whole conversation, not a count: if several messages are unseen, Set
        /// still puts the separator above the last one only.
        /// </summary>
        public readonly bool IsUnread;
        public readonly Action<ZedozMessage> OnMessageSelect;
        public readonly Action<ZedozContact> OnContactSelect;
        public readonly Action<ZedozKabbalahNodeType[]> OnDialSelect;
    }
}
