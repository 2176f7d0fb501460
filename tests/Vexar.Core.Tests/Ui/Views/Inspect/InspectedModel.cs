namespace Vexar.Core.Tests;

/// <summary>What an inspected item's model must do on its stage, in the item pop-up as in the recipe's.</summary>
internal static class InspectedModel
{
    /// <summary>It stands inside its stage, clear of the title and the text, and stays in the middle when pressed.</summary>
    public static void KeepsToItsStageAndToTheMiddleWhenPressed(
        HeadlessHost host,
        UiTransform emblemRoot,
        DraggableOrbitController drag,
        IAssetPoolResult<IEmblemWidget> emblem
    )
    {
        var stage = ((UiTransform)emblemRoot.Parent!.Parent!).WorldBounds;
        var before = Bounds(emblem);
        Assert.InRange(before.Min.Y, stage.Min.Y, stage.Max.Y);
        Assert.InRange(before.Max.Y, stage.Min.Y, stage.Max.Y);

        drag.OnDragStart(new PointerEvent { Position = new(540, 960) });
        host.StepFor(1);
        var after = Bounds(emblem);
        Assert.True(
            Vector2.Distance(before.Center.AsVector2(), after.Center.AsVector2()) < stage.Size.Y * 0.05f,
            $"the model moved from {before.Center} to {after.Center} when pressed"
        );
    }

    private static Bounds Bounds(IAssetPoolResult<IEmblemWidget> emblem)
    {
        var widget = Assert.IsType<EmblemItemAnatomyWidget>(emblem.Fab.Val);
        var renderers = widget.AnatomyPooled.Val.Fab.Val.Renderers;
        return renderers.Skip(1).Aggregate(renderers[0].Bounds, (box, renderer) => box.Including(renderer.Bounds));
    }
}
