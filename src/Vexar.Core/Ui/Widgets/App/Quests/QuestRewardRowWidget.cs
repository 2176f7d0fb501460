namespace Vexar.Core.Ui;

/// <summary>
/// A quest row with a reward corner: a 3D item if the quest names one, else its picture, else its text, with the
/// text's own label chosen by the quest's reward style. The daily rows share these references and steps, and each
/// releases its preview with its model.
/// </summary>
public abstract class QuestRewardRowWidget<TModel> : MControllerBehaviour<TModel>
    where TModel : struct, IFlowModel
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
    private CancelBundle _rewardCancels = new();

    /// <summary>Which kind of reward preview is showing, for the tests and the scenarios.</summary>
    internal string RewardShown { get; private set; } = "";

    internal void HideRewardParts()
    {
        _rewardPreviewImageGo.SetActive(false);
        _rewardPreviewTextGo.SetActive(false);
        _rewardDetailsGo.SetActive(false);
        _rewardQuantityGo.SetActive(false);
    }

    /// <summary>Shows the quest's reward preview; a picture that loads after the row was given another model shows nothing.</summary>
    internal void RefreshRewardPreview(QuestModel quest, IAssetRepo assets, ILocRepo loc, IPools pools)
    {
        ReleaseRewardPreview();
        var mId = MId;
        var text = loc.TryGet(quest.TextRewardPreview).ValOr("");
        var hasText = !string.IsNullOrWhiteSpace(text);
        if (assets.Prefabs.Exists.Has(quest.ItemRewardPreview))
        {
            RewardShown = "item";
            _itemPreviewFromPool = pools
                .GetForUi(
                    quest.ItemRewardPreview.As<InventoryItemAnatomy>(),
                    _itemPreviewFootprintRect,
                    response =>
                    {
                        if (!response.FabO.HasValOut(out var anatomy))
                            return;
                        QuestRewardPreview.PoseItem(anatomy, _itemPreviewFootprintRect);
                    }
                )
                .Some();
        }
        else if (assets.Sprites.Exists.Has(quest.SpriteRewardPreview))
        {
            RewardShown = "image";
            var sprite = assets.Sprites.ByRef.Get(quest.SpriteRewardPreview.As<Sprite>());
            _rewardPreviewRef = sprite.Some();
            _rewardCancels += sprite.RegisterValidChange(loaded =>
            {
                if (NoM || MId != mId)
                    return;
                _rewardPreviewImage.Sprite = loaded;
                _rewardPreviewImageGo.SetActive(true);
            });
        }
        else
        {
            // With nothing to picture, the text is the preview itself, whatever label its style names.
            RewardShown = hasText ? "text" : "";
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
            case QuestTextRewardStyle.MainText:
                _rewardDetailsGo.SetActive(true);
                _rewardDetailsText.TextLerp.Set(text);
                break;
        }
    }

    /// <summary>Gives back the reward picture and returns the pooled reward item; both options are left empty.</summary>
    internal void ReleaseRewardPreview()
    {
        _rewardCancels.Clear();
        // Forgetting the reference without releasing it kept the picture loaded for every row ever shown.
        _rewardPreviewRef = _rewardPreviewRef.Consume();
        if (_itemPreviewFromPool.HasValOut(out var item))
            item.Dispose();
        _itemPreviewFromPool = default;
        RewardShown = "";
    }
}
