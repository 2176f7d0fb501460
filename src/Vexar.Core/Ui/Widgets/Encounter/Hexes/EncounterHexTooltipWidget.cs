/*
 * Loads one sprite by asset reference and shows it on an image once the sprite is there. Set takes
 * the reference and subscribes to it, and DisposeM ends the subscription before giving the
 * reference back, so a late sprite isn't written to a mark already let go.
 */
namespace Vexar.Core.Ui;

/// <summary>A small mark on a hex button, for one trait of its item.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetHex, false)]
public class EncounterHexTooltipWidget : MControllerBehaviour<EncounterHexTooltipWidget.Model>
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal Image _iconImage = null!;

    private Option<IAssetRef<Sprite>> _icon;
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _icon = new(_assetRepo.Sprites.ByRef.Get(m.Icon));
        _cancels += _icon.Val.RegisterValidChange(sprite => _iconImage.Sprite = sprite);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _icon = AssetRefUtils.Consume(_icon);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(AssetId<Sprite> icon)
        {
            Icon = icon;
        }

        public readonly AssetId<Sprite> Icon;
    }
}
