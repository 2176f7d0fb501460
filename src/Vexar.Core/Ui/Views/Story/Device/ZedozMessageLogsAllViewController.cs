namespace Vexar.Core.Ui;

/// <summary>
/// The device's conversations: a row for each contact who has written, the longest silent first, with the last thing
/// they said and a mark while something is unread. Choosing a row hands its conversation to the device.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozMessageLogsAllViewController : ViewController<ZedozMessageLogsAllViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTransform _content = null!;

    private readonly List<IDisposable> _fabs = [];
    private readonly List<string> _rows = [];

    /// <summary>The names on the rows, from the top.</summary>
    internal IReadOnlyList<string> Rows => _rows;

    public override void Set(Model m)
    {
        base.Set(m);
        // OrderBy is stable: conversations last written at the same moment keep the order of the logs.
        foreach (var log in m.MessageLogs.Logs.OrderBy(log => log.LastMessageTime))
            CreateConversation(log);
    }

    public void CreateConversation(ZedozMessageLog log)
    {
        if (!_contentRepo.TryGetOut(log.Contact, out var contact))
        {
            Log.Error($"{GetType().Name}::CreateConversation could not resolve contact @ '{log.Contact}'");
            return;
        }

        var name = NameOf(_locRepo, contact);
        var letterCategory = GetContactLetterId(name);
        Option<string> lastMessage =
            log.LastMessage.HasValOut(out var lastId) && _contentRepo.TryGetOut(lastId, out var last)
                ? last.GetPreviewText(_locRepo).Some()
                : default;
        var isUnread = M.MessageLogs.IsConversationUnread(log.Contact);
        var avatar = PortraitOf(_appResourceRepo, contact);
        _fabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.ZedozMessageLog.Id,
                _content,
                (_, row) =>
                    row.Set(
                        new(
                            name,
                            avatar,
                            lastMessage,
                            letterCategory,
                            isUnread,
                            () => OnContactSelected(contact),
                            () => OnMessageLogSelected(log)
                        )
                    ),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
        _rows.Add(name);
    }

    /// <summary>A contact's name as the device shows it, or the name of an unknown caller.</summary>
    internal static string NameOf(ILocRepo locRepo, ZedozContact contact) =>
        locRepo.Get(contact.Title, ZedozContactsViewController.DefaultNameKey.ToEngineLocKey(), []);

    /// <summary>A contact's portrait, or the shadowed face of an unknown caller.</summary>
    internal static IAssetRef<Texture> PortraitOf(IAppResourceRepo resources, ZedozContact contact)
    {
        var portrait = resources.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
        return new AssetRef<Texture, Texture>(new(portrait.Name, Folders.Texture.Some()), portrait);
    }

    public static int GetContactLetterId(string text) => ZedozContactsViewController.GetContactLetterId(text);

    public static string GetContactLetter(string text) => ZedozContactsViewController.GetContactLetter(text);

    public void OnContactSelected(ZedozContact contact)
    {
        if (HasM)
            M.OnContactSelect(contact);
    }

    public void OnMessageLogSelected(ZedozMessageLog log)
    {
        if (HasM)
            M.OnMessageLogSelect(log);
    }

    protected override void DisposeM()
    {
        foreach (var fab in _fabs)
            fab.Dispose();
        _fabs.Clear();
        _rows.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            ICharacter viewer,
            ICharacterZedozMessages messageLogs,
            Action<ZedozMessageLog> onMessageLogSelect,
            Action<ZedozContact> onContactSelect
        )
        {
            Owner = owner;
            Viewer = viewer;
            MessageLogs = messageLogs;
            OnMessageLogSelect = onMessageLogSelect;
            OnContactSelect = onContactSelect;
        }

        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly ICharacterZedozMessages MessageLogs;
        public readonly Action<ZedozMessageLog> OnMessageLogSelect;
        public readonly Action<ZedozContact> OnContactSelect;
    }
}
