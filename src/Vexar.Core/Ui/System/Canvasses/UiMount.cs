/*
 * Holds the scene references that SortedUiCanvassesSystem reads to make and parent each canvas,
 * and restarts those canvases together through their common parent.
 */
namespace Vexar.Core.Ui;

/// <summary>Holds the canvas template and the parents of open canvases and parked views.</summary>
[UniversalEditorIcon(EditorIcon.VexarMount, false)]
public class UiMount : Behaviour, IUiMount
{
    internal PooledCanvasBehaviour _canvasPrefab = null!;
    internal Transform _canvasTransform = null!;
    internal Transform _inactiveViewTransform = null!;

    public PooledCanvasBehaviour CanvasPrefab => _canvasPrefab;
    public Transform CanvasTransform => _canvasTransform;
    public Transform InactiveViewTransform => _inactiveViewTransform;

    public void ResetCanvasses()
    {
        // Off comes before on, so the parent ends active even if it was inactive before.
        _canvasTransform.SceneObject.SetActive(false);
        _canvasTransform.SceneObject.SetActive(true);
    }
}
