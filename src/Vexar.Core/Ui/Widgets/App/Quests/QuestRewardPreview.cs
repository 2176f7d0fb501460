namespace Vexar.Core.Ui;

/// <summary>
/// The reward corner of a quest row: a 3D item if the quest names one, else its picture, else its text, with the
/// text's own label chosen by the quest's reward style. Rows own one each and release it with their model.
/// </summary>
public sealed class QuestRewardPreview
{
    internal UiTransform _itemPreviewFootprintRect = null!;
    internal Image _rewardPreviewImage = null!;
    internal SceneObject _rewardPreviewImageGo = null!;
    internal UiTextLerper _rewardPreviewText = null!;
    internal SceneObject _rewardPreviewTextGo = null!;
    internal UiTextLerper _rewardDetailsText = null!;
    internal SceneObject _rewardDetailsGo = null!;
    internal UiTextLerper _rewardQuantityText = null!;
    internal SceneObject _rewardQuantityGo = null!;

    private Option<IAssetRef<Sprite>> _rewardPreviewRef;
    private Option<AssetPoolResult<InventoryItemAnatomy>> _itemPreviewFromPool;
    private CancelBundle _cancels = new();

    /// <summary>Which kind of preview is showing, for the tests and the scenarios.</summary>
    public string Shown { get; private set; } = "";

    public void HideAll()
    {
        _rewardPreviewImageGo.SetActive(false);
        _rewardPreviewTextGo.SetActive(false);
        _rewardDetailsGo.SetActive(false);
        _rewardQuantityGo.SetActive(false);
    }

    /// <param name="isCurrent">False once the row has been given another model; a late load then shows nothing.</param>
    public void Refresh(QuestModel quest, IAssetRepo assets, ILocRepo loc, IPools pools, Func<bool> isCurrent)
    {
        Release();
        var text = loc.TryGet(quest.TextRewardPreview).ValOr("");
        var hasText = !string.IsNullOrWhiteSpace(text);
        if (assets.Prefabs.Exists.Has(quest.ItemRewardPreview))
        {
            Shown = "item";
            _itemPreviewFromPool = pools
                .GetForUi(
                    quest.ItemRewardPreview.As<InventoryItemAnatomy>(),
                    _itemPreviewFootprintRect,
                    response =>
                    {
                        if (!response.FabO.HasValOut(out var anatomy))
                            return;
                        var scale = _itemPreviewFootprintRect.LocalScale;
                        anatomy.SetItem(default);
                        anatomy.SetContext(
                            ScalingSpace.Ui,
                            MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)),
                            InventoryItemAnatomyState.Active,
                            InventoryItemAnatomyRefNode.Slot
                        );
                    }
                )
                .Some();
        }
        else if (assets.Sprites.Exists.Has(quest.SpriteRewardPreview))
        {
            Shown = "image";
            var sprite = assets.Sprites.ByRef.Get(quest.SpriteRewardPreview.As<Sprite>());
            _rewardPreviewRef = sprite.Some();
            _cancels += sprite.RegisterValidChange(loaded =>
            {
                if (!isCurrent())
                    return;
                _rewardPreviewImage.Sprite = loaded;
                _rewardPreviewImageGo.SetActive(true);
            });
        }
        else
        {
            // With nothing to picture, the text is the preview itself, whatever label its style names.
            Shown = hasText ? "text" : "";
            if (hasText)
            {
                _rewardPreviewTextGo.SetActive(true);
                _rewardPreviewText.TextLerp.Set(text);
            }
            return;
        }

        // Beside a picture the text goes where its style says.
        if (!hasText)
            return;
        switch (quest.TextRewardStyle)
        {
            case QuestTextRewardStyle.Quantity:
                _rewardQuantityGo.SetActive(true);
                _rewardQuantityText.TextLerp.Set(text);
                break;
            case QuestTextRewardStyle.LowerText:
                _rewardDetailsGo.SetActive(true);
                _rewardDetailsText.TextLerp.Set(text);
                break;
            case QuestTextRewardStyle.MainText:
                _rewardDetailsGo.SetActive(true);
                _rewardDetailsText.TextLerp.Set(text);
                break;
        }
    }

    public void Release()
    {
        _cancels.Clear();
        _rewardPreviewRef = default;
        if (_itemPreviewFromPool.HasValOut(out var item))
            item.Dispose();
        _itemPreviewFromPool = default;
        Shown = "";
    }
}
