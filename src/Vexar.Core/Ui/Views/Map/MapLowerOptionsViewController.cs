namespace Vexar.Core.Ui;

/// <summary>
/// The small panel at the foot of the map beside the folded eye: one button that shows or hides the tracked quests in
/// the header. It is there only while the character has a quest bookmarked, and its look says whether they show.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class MapLowerOptionsViewController : ViewController<MapLowerOptionsViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IConfigCanGetSetUser _config = null!;

    internal VexarButton _bookmarkButton = null!;
    internal SceneObject _bookmarkGo = null!;
    internal FloatLerper _bookmarkOpacityLerper = null!;
    internal ColorLerper _bookmarkTintLerper = null!;

    private bool _showBookmarks;
    private IBindable<bool>? _binding;
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        var binding = _binding = _config.ActiveUserConfig.GetBinding(Configs.ShowBookmarkedQuests);
        if (m.Character.HasValOut(out var character))
        {
            var quests = character.Quests;
            _cancels += quests.OnQuestBookmarkChanged.Subscribe(_ => RefreshBookmarks(_showBookmarks, AnimProtocol.Do));
            _cancels += quests.OnStandardQuestAdded.Subscribe(_ => RefreshBookmarks(_showBookmarks, AnimProtocol.Do));
            _cancels += quests.OnQuestRemoved.Subscribe(_ => RefreshBookmarks(_showBookmarks, AnimProtocol.Do));
        }
        _cancels += binding.Bind(show => RefreshBookmarks(show, AnimProtocol.Do), BindProtocol.CallNow);
    }

    /// <summary>The button's tint and opacity while the tracked quests show, and while they do not.</summary>
    internal static (Color Tint, float Opacity) BookmarkLook(bool show) =>
        show ? (Palette.HappyGreen, 1) : (Palette.WashedGray, 0.5f);

    public void RefreshBookmarks(bool show, AnimProtocol protocol)
    {
        _showBookmarks = show;
        if (!HasM || !M.Character.HasValOut(out var character) || !character.Quests.HasAnyBookmarkedQuests())
        {
            _bookmarkGo.SetActive(false);
            return;
        }

        _bookmarkGo.SetActive(true);
        var (tint, opacity) = BookmarkLook(show);
        _bookmarkTintLerper.Set(tint, Timing.NormalEase, protocol);
        _bookmarkOpacityLerper.Set(opacity, Timing.NormalEase, protocol);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _bookmarkButton.OnClicked.Subscribe(OnBookmarkClicked);
    }

    public void OnBookmarkClicked()
    {
        if (!HasM || _binding is null)
            return;
        _binding.Set(!_binding.Now);
        _config.Refresh();
        _config.Save();
    }

    protected override void DisposeM()
    {
        _binding = null;
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>The character whose bookmarked quests the button is about; none when no character is loaded.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(Option<ICharacter> character)
        {
            Character = character;
        }

        public readonly Option<ICharacter> Character;
    }
}
