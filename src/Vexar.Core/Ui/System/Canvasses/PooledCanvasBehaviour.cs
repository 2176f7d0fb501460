namespace Vexar.Core.Ui;

/// <summary>The canvas that one open view lies on.</summary>
[UniversalEditorIcon(EditorIcon.Pooled, false)]
public class PooledCanvasBehaviour : Behaviour
{
    internal Canvas _canvas = null!;
    internal DelayedCanvasRaycastDisabler _delayedDisabler = null!;
    internal PooledBehaviour _pooled = null!;

    public Canvas Canvas => _canvas;
    public DelayedCanvasRaycastDisabler DelayedDisabler => _delayedDisabler;
    public PooledBehaviour Pooled => _pooled;

    /// <summary>Its place in the order of lending; -1 once it is given back.</summary>
    public int CreationIndex { get; set; }
    public UiSortLayer SortLayer { get; set; }
}
