/*
 * Gives the settings list a blank row that holds nothing but height. Set stores the model and
 * starts the grow, while the height told to the scroller comes from the layout template and not
 * from the model.
 */
namespace Vexar.Core.Ui;

/// <summary>Empty room between rows of the settings; its template says how much.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsSpacerWidget : MControllerBehaviour<SettingsSpacerWidget.Model>, IHasVirtualContentHeight
{
    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        // No binding is made here, so there is nothing to cancel when the model goes.
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(bool startExpanded)
        {
            StartExpanded = startExpanded;
        }

        public readonly bool StartExpanded;
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsSpacerWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsSpacerWidget, Model>(pool, asset, label, m);
}
