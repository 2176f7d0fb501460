namespace Vexar.Core.Ui;

/// <summary>One contact on the device: the portrait, the name and the story, the symbols to dial, and a call button.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class ZedozContactInfoViewController : ViewController<ZedozContactInfoViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _bioText = null!;
    internal UiTextLerper _unknownSequenceText = null!;
    internal SceneObject _unknownSequenceGo = null!;
    internal SceneObject _avatarGo = null!;
    internal RawImage _avatarImage = null!;
    internal ScrollView _scroll = null!;
    internal SceneObject _scrollbarGo = null!;
    internal UiTransform _viewport = null!;
    internal UiTransform _contentRect = null!;
    internal UiTransform _dialLayout = null!;
    internal SceneObject _dialLayoutGo = null!;
    internal VexarButton _callButton = null!;
    internal SceneObject _callButtonGo = null!;

    private readonly List<IAssetPoolResult<ZedozKeypadKabbalahDialWidget>> _dialFabs = [];

    internal int DialSlots => _dialFabs.Count;

    protected override void OnWake()
    {
        base.OnWake();
        _callButton.OnClicked.Subscribe(OnCallClicked);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        var contact = m.Subject;
        _avatarImage.Texture = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
        _avatarGo.SetActive(true);
        _titleText.TextLerp.Set(_locRepo.Get(contact.Title, []));
        _bioText.TextLerp.Set(_locRepo.Get(contact.Bio, []));
        _callButtonGo.SetActive(contact.HasCallSequence);
        _dialLayoutGo.SetActive(contact.HasCallSequence);
        _unknownSequenceGo.SetActive(!contact.HasCallSequence);
        if (!contact.HasCallSequence)
            return;
        foreach (var symbol in contact.CallSequence)
        {
            var node = ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(_appResourceRepo, symbol);
            _dialFabs.Add(
                _assetPool.Get(
                    _appResourceRepo.Widgets.ZedozKeypadKabbalahDial.Id,
                    _dialLayout,
                    (_, slot) => slot.Set(new(node, true, false)),
                    AssetPoolLogMode.LogValidAndMissingIds
                )
            );
        }
    }

    // Only a story too long for the page may be scrolled. The first step after Set may come before the frame's layout,
    // when the page has no size yet, so it is laid out before it is measured.
    protected override void OneFrameAfterSet()
    {
        Layout.RebuildNow((UiTransform)Transform);
        var overflows = _contentRect.Rect.Height > _viewport.Rect.Height;
        _scroll.Enabled = overflows;
        _scrollbarGo.SetActive(overflows);
    }

    public void OnCallClicked()
    {
        if (HasM)
            M.OnCall();
    }

    protected override void DisposeM()
    {
        _avatarImage.Texture = null;
        foreach (var fab in _dialFabs)
            fab.Dispose();
        _dialFabs.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(ZedozContact subject, Action onCall)
        {
            Subject = subject;
            OnCall = onCall;
        }

        public readonly ZedozContact Subject;
        public readonly Action OnCall;
    }
}
