namespace Vexar.Core.Ui;

/// <summary>The parts of a quest row's reward corner: a 3D item, a picture, a main text and its two labels.</summary>
internal readonly record struct QuestRewardParts(
    UiTransform ItemFootprint,
    Image Image,
    SceneObject ImageGo,
    UiTextLerper Text,
    SceneObject TextGo,
    UiTextLerper DetailsText,
    SceneObject DetailsGo,
    UiTextLerper QuantityText,
    SceneObject QuantityGo
);

/// <summary>
/// How a quest's reward is previewed wherever a quest row shows one: a 3D item if the quest names one, else its
/// picture, else its text, with the text's own label chosen by the quest's reward style.
/// </summary>
internal static class QuestRewardPreview
{
    /// <summary>Shows the item with no instance of its own, lit as active and fitted to the footprint's smallest side.</summary>
    public static void PoseItem(InventoryItemAnatomy anatomy, UiTransform footprint)
    {
        var scale = footprint.LocalScale;
        anatomy.SetItem(default);
        anatomy.SetContext(
            ScalingSpace.Ui,
            MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)),
            InventoryItemAnatomyState.Active,
            InventoryItemAnatomyRefNode.Slot
        );
    }

    public static void Hide(QuestRewardParts parts)
    {
        parts.ImageGo.SetActive(false);
        parts.TextGo.SetActive(false);
        parts.DetailsGo.SetActive(false);
        parts.QuantityGo.SetActive(false);
    }

    /// <summary>
    /// Shows the quest's reward preview, and says which kind it is ("item", "image", "text", or "" for none). A picture
    /// that loads once <paramref name="isStill"/> says the row has moved on shows nothing.
    /// </summary>
    public static string Refresh(
        QuestRewardParts parts,
        QuestModel quest,
        IAssetRepo assets,
        ILocRepo loc,
        IPools pools,
        Func<bool> isStill,
        out Option<IAssetRef<Sprite>> imageRef,
        out Option<AssetPoolResult<InventoryItemAnatomy>> itemFromPool,
        CancelBundle cancels
    )
    {
        (imageRef, itemFromPool) = (default, default);
        var text = loc.TryGet(quest.TextRewardPreview, []).ValOr("");
        var hasText = !string.IsNullOrWhiteSpace(text);
        string shown;
        if (assets.Prefabs.Exists.Has(quest.ItemRewardPreview))
        {
            shown = "item";
            var footprint = parts.ItemFootprint;
            itemFromPool = pools
                .GetForUi(
                    quest.ItemRewardPreview.As<InventoryItemAnatomy>(),
                    footprint,
                    response =>
                    {
                        if (response.FabO.HasValOut(out var anatomy))
                            PoseItem(anatomy, footprint);
                    }
                )
                .Some();
        }
        else if (assets.Sprites.Exists.Has(quest.SpriteRewardPreview))
        {
            shown = "image";
            var sprite = assets.Sprites.ByRef.Get(quest.SpriteRewardPreview.As<Sprite>());
            imageRef = sprite.Some();
            cancels += sprite.RegisterValidChange(loaded =>
            {
                if (!isStill())
                    return;
                parts.Image.Sprite = loaded;
                parts.ImageGo.SetActive(true);
            });
        }
        else
        {
            // With nothing to picture, the text is the preview itself, whatever label its style names.
            if (!hasText)
                return "";
            parts.TextGo.SetActive(true);
            parts.Text.TextLerp.Set(text);
            return "text";
        }

        // Beside a picture the text goes where its style says.
        if (!hasText)
            return shown;
        switch (quest.TextRewardStyle)
        {
            case QuestTextRewardStyle.Quantity:
                parts.QuantityGo.SetActive(true);
                parts.QuantityText.TextLerp.Set(text);
                break;
            case QuestTextRewardStyle.LowerText:
            case QuestTextRewardStyle.MainText:
                parts.DetailsGo.SetActive(true);
                parts.DetailsText.TextLerp.Set(text);
                break;
        }
        return shown;
    }

    /// <summary>Gives back the reward picture and returns the pooled reward item; both options are left empty.</summary>
    public static void Release(
        ref Option<IAssetRef<Sprite>> imageRef,
        ref Option<AssetPoolResult<InventoryItemAnatomy>> itemFromPool,
        CancelBundle cancels
    )
    {
        cancels.Clear();
        // Forgetting the reference without releasing it kept the picture loaded for every row ever shown.
        imageRef = AssetRefUtils.Consume(imageRef);
        if (itemFromPool.HasValOut(out var item))
            item.Dispose();
        itemFromPool = default;
    }
}
