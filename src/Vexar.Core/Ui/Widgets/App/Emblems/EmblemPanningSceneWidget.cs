namespace Vexar.Core.Ui;

/// <summary>An emblem that sweeps slowly back and forth over a picture larger than itself.</summary>
public sealed class EmblemPanningSceneWidget : EmblemWidget<EmblemPanningSceneWidget.Model>
{
    internal RawImage _image = null!;
    internal float _sceneWidth = 1;
    internal float _sceneHeight = 1;

    private bool _isLongAxisY;
    private float _aspectRatio = 1;
    private float _currentSin;

    public float PanProgress { get; set; } = 1;

    protected override void OnWake()
    {
        base.OnWake();
        RefreshAspectRatio();
    }

    /// <summary>Finds the picture's long side, and how many times its short side goes into it.</summary>
    public void RefreshAspectRatio()
    {
        _isLongAxisY = _sceneWidth < _sceneHeight;
        _aspectRatio = MathF.Max(_sceneWidth, _sceneHeight) / MathF.Min(_sceneWidth, _sceneHeight);
    }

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
        // The picture keeps its proportions and covers the padded rectangle along its short side.
        var size = _isLongAxisY
            ? new Vector2(padded.X, padded.X * _aspectRatio)
            : new Vector2(padded.Y * _aspectRatio, padded.Y);
        PanProgress += FrameTime.Delta / M.PanFrequency;
        _currentSin = 0.5f + 0.5f * MathF.Sin(PanProgress);

        var picture = (UiTransform)_image.Transform;
        picture.SceneObject.SetActive(true);
        picture.Size = size;
        picture.AnchoredPosition = _currentSin * new Vector2(padded.X - size.X - margins, margins - padded.Y + size.Y);
    }

    public readonly record struct Model(float Padding, float InitialPanProgress, float PanFrequency) : IFlowModel;
}
