namespace Vexar.Core.Ui;

/// <summary>An emblem that sweeps slowly back and forth over a picture larger than itself.</summary>
public sealed class EmblemPanningSceneWidget : EmblemWidget<EmblemPanningSceneWidget.Model>
{
    internal RawImage _image = null!;
    internal float _sceneWidth = 1;
    internal float _sceneHeight = 1;

    public float PanProgress { get; set; } = 1;

    public override void Set(Model m)
    {
        base.Set(m);
        PanProgress = m.InitialPanProgress;
    }

    public void SetSceneSizeToTextureSize()
    {
        if (_image.Texture is { } texture)
            (_sceneWidth, _sceneHeight) = (texture.Width, texture.Height);
        else
            Log.Error("null tex");
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !IsVisible)
            return;

        var margins = 2 * M.Padding;
        var padded = Rect.Size + new Vector2(margins);
        var scene = new Vector2(_sceneWidth, _sceneHeight);
        var size = scene * (scene.X < scene.Y ? padded.X / scene.X : padded.Y / scene.Y);
        PanProgress += FrameTime.Delta / M.PanFrequency;

        var picture = (UiTransform)_image.Transform;
        picture.SceneObject.SetActive(true);
        picture.Size = size;
        picture.AnchoredPosition =
            (0.5f + 0.5f * MathF.Sin(PanProgress))
            * new Vector2(padded.X - size.X - margins, margins - padded.Y + size.Y);
    }

    public readonly record struct Model(float Padding, float InitialPanProgress, float PanFrequency) : IFlowModel;
}
