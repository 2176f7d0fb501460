/*
 * Runs an owner's action on a press and blocks further presses until the owner answers. Set binds
 * the title, so it follows later changes, while OnPressed marks the row busy and passes the
 * model's OnClicked a Request whose answer ends the busy state.
 */
namespace Vexar.Core.Ui;

/// <summary>A row that starts an action, and stays busy until its owner answers.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsButtonWidget : MControllerBehaviour<SettingsButtonWidget.Model>, IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    internal UiTextLerper? _titleText;

    private CancelBundle _cancels = new();

    internal Image _iconImage = null!;
    internal Button _button = null!;

    internal bool IsBusy { get; private set; }

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        // CallNow shows the current title at once, and later changes come through the same
        // callback. The binding is kept in _cancels so that DisposeM ends it; otherwise an old
        // model's title could overwrite a newer one.
        _cancels += m.Title.Bind(title => SettingsRow.ShowTitle(_titleText, _locRepo, title), BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _button.Clicked += OnPressed;
    }

    private void OnPressed()
    {
        if (NoM || IsBusy)
            return;
        SettingsRow.Click(_audio, _appResourceRepo, _camMaster, this);
        // Busy comes before the call because the owner may answer inside OnClicked. In the other
        // order that answer would clear the flag first, and the row would then stay busy.
        SetBusy(true);
        M.OnClicked(new Request(() => SetBusy(false)));
    }

    /// <summary>
    /// Changes the flag, the icon and the button together, so a busy row has no icon and takes no
    /// press.
    /// </summary>
    private void SetBusy(bool isBusy)
    {
        IsBusy = isBusy;
        _iconImage.Enabled = !isBusy;
        _button.IsInteractable = !isBusy;
    }

    protected override void DisposeM() => _cancels.Clear();

    public readonly struct Model : IFlowModel
    {
        public Model(IBindable<LocId> title, bool startExpanded, Action<Request> onClicked)
        {
            (Title, StartExpanded, OnClicked) = (title, startExpanded, onClicked);
        }

        public readonly IBindable<LocId> Title;
        public readonly bool StartExpanded;
        /// <summary>
        /// The owner must answer the request even when its work fails, since the answer is what
        /// makes the row pressable again.
        /// </summary>
        public readonly Action<Request> OnClicked;
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsButtonWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsButtonWidget, Model>(pool, asset, label, m);
}
