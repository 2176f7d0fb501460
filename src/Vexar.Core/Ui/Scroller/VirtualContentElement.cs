/*
 * Ties one model to the id of the pooled widget that shows it. CreateFromPool borrows the widget
 * and fills it when the pool delivers, while GetHeight asks the loaded template, so a row can be
 * measured before it has a widget.
 */
namespace Vexar.Core.Ui;

/// <summary>A row that shows one model in a widget borrowed from the pools, and is measured on the widget's template.</summary>
public class VirtualContentElement<T, TFlow>(IAssetPool assetPool, AssetId<T> asset, string debugLabel, TFlow m)
    : IVirtualContentElement
    where T : MControllerBehaviour<TFlow>
    where TFlow : struct, IFlowModel
{
    public readonly IAssetPool AssetPool = assetPool;
    public readonly AssetId<T> Asset = asset;
    public readonly TFlow M = m;
    public readonly string DebugLabel = debugLabel;

    public virtual AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r) =>
        AssetPool
            .Get(
                Asset,
                p.Parent,
                (_, fab) =>
                {
                    // The model and the sibling place are set before r is answered, so whoever
                    // waits on it finds the row filled and in position.
                    fab.Set(M);
                    fab.Transform.SiblingIndex = p.FabSiblingIndex;
                    r.Respond();
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
            .Ref;

    public virtual float GetHeight(VirtualContentHeightParams p)
    {
        // Nothing is loaded here: until the template is there the row counts as DefaultHeight, and
        // takes its real height at a later measure.
        if (!AssetPool.TryGetLoadedAsset(Asset).HasValOut(out var template))
        {
            Log.Warning(
                $"{GetType().Name}::GetHeight {nameof(AssetPool)} does not have loaded asset @ {Asset.FolderName}/{Asset.ResourceName}"
            );
            return DefaultHeight;
        }
        // The interface typed on the model goes first, so a template with both answers from M.
        if (template is IHasVirtualContentHeight<TFlow> byModel)
            return byModel.GetVirtualContentHeight(this, M, p);
        if (template is IHasVirtualContentHeight plain)
            return plain.GetVirtualContentHeight(this, p);
        if (template.Transform is UiTransform rect)
            return rect.Rect.Height;
        Log.Error($"{GetType().Name}::GetHeight failed to resolve height for '{template}'");
        return DefaultHeight;
    }

    public virtual string GetDebugLabel() => DebugLabel;

    /// <summary>The height of a row whose template is not there yet.</summary>
    public virtual float DefaultHeight => 0;
}
