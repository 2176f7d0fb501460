namespace Vexar.Core.Ui;

/// <summary>
/// The device's contacts: a row for each person the character knows, in the order they were met, with a heading
/// before the first of each letter. Choosing a row hands the contact to the device.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozContactsViewController : ViewController<ZedozContactsViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    internal const string DefaultNameKey = "zedoz/default_contact_name";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTransform _content = null!;

    private readonly HashSet<int> _existingLetters = [];
    private readonly List<IDisposable> _fabs = [];
    private readonly List<string> _lines = [];

    /// <summary>The titles of the headings and rows, in the order they stand.</summary>
    internal IReadOnlyList<string> Lines => _lines;

    public override void Set(Model m)
    {
        base.Set(m);
        // In the order the character met them: a letter's heading stands before its first contact, and a later one of
        // the same letter joins under whatever heading came last.
        foreach (var id in m.Owner.ZedozContacts.Contacts)
        {
            if (_contentRepo.TryGet(id).HasValOut(out var contact))
                CreateContact(contact);
            else
                Log.Error($"{GetType().Name}::Set failed to resolve contact @ '{id}'");
        }
    }

    internal string NameOf(ZedozContact contact) => _locRepo.Get(contact.Title, DefaultNameKey.ToEngineLocKey(), []);

    /// <summary>The heading's text: the first character as it is, or a space for an empty name.</summary>
    public static string GetContactLetter(string text) => text.Length == 0 ? " " : text[..1];

    /// <summary>The first character in both halves of a number, or 0 for an empty name.</summary>
    public static int GetContactLetterId(string text) => text.Length == 0 ? 0 : text[0] * 65537;

    /// <summary>The contact's row, after the heading of its letter when it is the first of that letter.</summary>
    public void CreateContact(ZedozContact contact)
    {
        var name = NameOf(contact);
        var id = GetContactLetterId(name);
        if (_existingLetters.Add(id))
            CreateLetter(GetContactLetter(name));
        var portrait = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
        var avatar = new AssetRef<Texture, Texture>(new(portrait.Name, Folders.Texture.Some()), portrait);
        _fabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.ZedozContactsContact.Id,
                _content,
                (_, row) => row.Set(new(name, avatar, id, () => OnContactSelected(contact))),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
        _lines.Add(name);
    }

    public void CreateLetter(string letter)
    {
        _fabs.Add(
            _assetPool.Get(
                _appResourceRepo.Widgets.ZedozContactsLetter.Id,
                _content,
                (_, heading) => heading.Set(new(letter, GetContactLetterId(letter))),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
        _lines.Add(letter);
    }

    public void OnContactSelected(ZedozContact contact)
    {
        if (HasM)
            M.OnContactSelect(contact);
    }

    protected override void DisposeM()
    {
        _existingLetters.Clear();
        foreach (var fab in _fabs)
            fab.Dispose();
        _fabs.Clear();
        _lines.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(ICharacter owner, ICharacter viewer, Action<ZedozContact> onContactSelect)
        {
            Owner = owner;
            Viewer = viewer;
            OnContactSelect = onContactSelect;
        }

        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly Action<ZedozContact> OnContactSelect;
    }
}
