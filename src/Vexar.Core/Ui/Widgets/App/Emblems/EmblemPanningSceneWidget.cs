/*
 * Each frame, sizes a picture from the emblem's padded rectangle and slides it along a sine wave.
 * The picture's proportions come from the scene size, worked out on waking into a long axis and a
 * ratio that OnStep then reads. Set only restarts the phase; the movement stops while there is no
 * model or the emblem is hidden, and resumes from the same phase.
 */
namespace Vexar.Core.Ui;

/// <summary>An emblem that sweeps slowly back and forth over a picture larger than itself.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetEmblem, false)]
public class EmblemPanningSceneWidget : EmblemWidget<EmblemPanningSceneWidget.Model>
{
    internal UiTransform _transform = null!;
    internal RawImage _image = null!;
    internal UiTransform _imageRect = null!;
    internal float _sceneWidth = 1;
    internal float _sceneHeight = 1;

    private float _currentSin;
    private float _aspectRatio = 1;
    private Axis _longAxis;

    /// <summary>The phase of the sweep, in radians.</summary>
    [NotCopied]
    public float PanProgress = 1;

    protected override void OnWake()
    {
        base.OnWake();
        RefreshAspectRatio();
    }

    /// <summary>Finds the picture's long side, and how many times its short side goes into it.</summary>
    public void RefreshAspectRatio()
    {
        // A 200 by 100 scene gives Axis.X and a ratio of 2; a square one gives Axis.X and 1. Both
        // dimensions must be above zero for the ratio to mean anything.
        _longAxis = _sceneWidth < _sceneHeight ? Axis.Y : Axis.X;
        _aspectRatio = MathF.Max(_sceneWidth, _sceneHeight) / MathF.Min(_sceneWidth, _sceneHeight);
    }

    /// <summary>
    /// Changes the two dimensions only; OnStep keeps using the old axis and ratio until
    /// RefreshAspectRatio runs.
    /// </summary>
    public void SetSceneSizeToTextureSize()
    {
        if (_image.Texture is { } texture)
            (_sceneWidth, _sceneHeight) = (texture.Width, texture.Height);
        else
            Log.Error("null tex");
    }

    public override void Set(Model m)
    {
        base.Set(m);
        PanProgress = m.InitialPanProgress;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !IsVisible)
            return;

        var margins = 2 * M.Padding;
        var padded = _transform.Size + new Vector2(margins);
        // The picture keeps its proportions and covers the padded rectangle along its short side.
        var size = _longAxis switch
        {
            Axis.X => new Vector2(padded.Y * _aspectRatio, padded.Y),
            Axis.Y => new Vector2(padded.X, padded.X * _aspectRatio),
            _ => throw new UnhandledCaseException<Axis>(_longAxis),
        };
        // PanFrequency divides the time step, so a larger value sweeps more slowly: one full cycle
        // takes 2π times its value.
        PanProgress += FrameTime.Delta / M.PanFrequency;
        _currentSin = 0.5f + 0.5f * MathF.Sin(PanProgress);

        _image.SceneObject.SetActive(true);
        _imageRect.Size = size;
        // The margins cancel out, leaving the emblem's size against the picture's. An emblem of
        // 100 by 100 with padding 10 and a ratio of 2 gets a 240 by 120 picture, whose offset runs
        // from (0, 0) to (-140, 20).
        _imageRect.AnchoredPosition =
            _currentSin * new Vector2(padded.X - size.X - margins, margins - padded.Y + size.Y);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly float Padding;
        public readonly float InitialPanProgress;
        public readonly float PanFrequency;

        public Model(float padding, float initialPanProgress, float panFrequency)
        {
            Padding = padding;
            InitialPanProgress = initialPanProgress;
            PanFrequency = panFrequency;
        }
    }
}
