/*
 * Shows a section heading that follows a bindable title for as long as the row holds its model.
 * Set starts the grow and binds the title, whose callback looks the words up in the localisation
 * repo. DisposeM drops that binding.
 */
namespace Vexar.Core.Ui;

/// <summary>The title over a section of the settings, which its owner may rename while it shows.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsTitleWidget : MControllerBehaviour<SettingsTitleWidget.Model>, IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    internal UiTextLerper? _titleText;

    private CancelBundle _cancels = new();

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        // CallNow fills in the title before Set returns, and later changes come through the same
        // callback. The handle goes into _cancels, or a reused row could still be renamed by its
        // former model.
        _cancels += m.Title.Bind(title => SettingsRow.ShowTitle(_titleText, _locRepo, title), BindProtocol.CallNow);
    }

    protected override void DisposeM() => _cancels.Clear();

    public readonly struct Model : IFlowModel
    {
        public Model(Bindable<LocId> title, bool startExpanded)
        {
            (Title, StartExpanded) = (title, startExpanded);
        }

        public readonly Bindable<LocId> Title;
        public readonly bool StartExpanded;
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsTitleWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsTitleWidget, Model>(pool, asset, label, m);
}
