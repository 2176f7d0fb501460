namespace Vexar.Assets;

/// <summary>The numbers and words that float over a pawn.</summary>
internal sealed class ImpulseFeedbackTemplates : IAssetSource
{
    private const float WorldUnitsPerUiUnit = 0.004f;

    public void Register(AssetRegistrar assets)
    {
        assets.Template(Folders.Widget, nameof(IAppWidgetRepo.ImpulseFeedbackBlock), Block);
        assets.Widget(
            nameof(IAppWidgetRepo.ImpulseFeedbackContentInt),
            root => Line<ImpulseFeedbackContentIntWidget>(root, textSize: 104)
        );
        assets.Widget(
            nameof(IAppWidgetRepo.ImpulseFeedbackContentString),
            root => Line<ImpulseFeedbackContentStringWidget>(root, textSize: 60, words: true)
        );
    }

    private static void Block(Transform root)
    {
        var block = root.Add<ImpulseFeedbackBlockWidget>();

        // The block points at the camera, and a canvas is read from behind.
        var canvas = UiTransform.Create("canvas", root).Turned(0, 180, 0).Scaled(WorldUnitsPerUiUnit);
        canvas.Add<Canvas>(c => c.IsInWorld = true);
        // The player sets how big the battle's numbers and words are.
        canvas.Add<UiScalesWithImpulseFeedbackConfig>();
        (canvas.Pivot, canvas.Size) = (new(0.5f, 0), new(800, 600));
        var lines = canvas.Column(gap: 0, Alignment.Bottom).Covering();
        block._words = lines.Column(gap: 0, Alignment.Bottom);
        block._numbers = lines.Row(gap: 56, align: Alignment.Center);
    }

    // A word such as "Poise Broken" over a creature at the far end of the board is as wide on the screen as over one
    // close by, where the lanes are far narrower: it takes two lines rather than the lanes beside it.
    private static void Words(Label label)
    {
        label.Wide(WordsWidest).Centered();
        (label.Wraps, label.KeepsWordsWhole, label.Overflow) = (true, true, TextOverflow.Spill);
    }

    private const float WordsWidest = 320;

    private static T Line<T>(UiTransform root, float textSize, bool words = false)
        where T : ImpulseFeedbackContentWidget, new()
    {
        var line = root.AsRow(gap: 8, align: Alignment.Center).OnLayer(Layers.Default).Add<T>();
        line._scaler = root.Add<TransformVectorScaleLerper>();
        var icon = root.Icon(side: 0.75f * textSize);
        var label = root.Label(size: textSize).Bold().OneLine().Outlined();
        // A line is drawn over the world, so that the bodies and cells in front of its pawn never cut into it.
        icon.Material = label.Material = Materials.UiOverWorld;
        if (words)
            Words(label);
        (line._icon, line._iconGo, line._label) = (icon, icon.SceneObject, label.Lerped());
        return line;
    }
}
