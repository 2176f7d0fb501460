using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>An achievement the character has won, with its icon and the day it was won. A press shows it again.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestAchievementCompletedWidget
    : MControllerBehaviour<PlayerQuestAchievementCompletedWidget.Model>,
        IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    // Resolved with the row's other services, though the row itself asks none of them.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;
#pragma warning restore CS0414

    internal UiTransform _t = null!;
    internal LayoutSize _layout = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _completedText = null!;
    internal SceneObject _completedGo = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconImageGo = null!;
    internal VexarButton _selectButton = null!;
    internal bool _showLog;

    private Option<IAssetRef<Sprite>> _spriteRef;
    // Made with the row for what it may come to follow; the icon's wait ends with its reference.
#pragma warning disable CS0414
    private readonly CancelBundle _cancels = new();
#pragma warning restore CS0414

    internal string Completed => _completedGo.IsActive ? _completedText.Text : "";

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnPressed);
    }

    private void OnPressed()
    {
        if (HasM)
            M.OnSelect(Request.Empty);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Quest.Title, []));
        var text = CompletionText(m.CompletionTime);
        _completedGo.SetActive(text.Length > 0);
        _completedText.TextLerp.Set(text);
        _iconImageGo.SetActive(false);
        // A quest without an icon gets the empty reference, which never becomes valid.
        var mId = MId;
        var sprite = _assetRepo.Sprites.ByRef.Get(m.Quest.IconId.As<Sprite>());
        _spriteRef = sprite.Some();
        _ = sprite.RegisterValidChange(loaded =>
        {
            if (NoM || MId != mId)
                return;
            _iconImage.Sprite = loaded;
            _iconImageGo.SetActive(true);
        });
    }

    /// <summary>"Completed " and the short date, on a line of its own; nothing without a time.</summary>
    internal static string CompletionText(Option<DateTime> time) =>
        time.HasValOut(out var at) ? "Completed " + at.ToString("d", CultureInfo.CurrentCulture) + "\n" : "";

    protected override void DisposeM()
    {
        // The row goes back to its pool; the icon's hold on its sprite must not go with it.
        _spriteRef = AssetRefUtils.Consume(_spriteRef);
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly QuestModel Quest;
        public readonly Option<DateTime> CompletionTime;
        public readonly bool AllowInspect;
        public readonly Action<Request> OnSelect;

        public Model(QuestModel quest, Option<DateTime> completionTime, bool allowInspect, Action<Request> onSelect)
        {
            Quest = quest;
            CompletionTime = completionTime;
            AllowInspect = allowInspect;
            OnSelect = onSelect;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerQuestAchievementCompletedWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerQuestAchievementCompletedWidget, Model>(pool, asset, label, m);
}
