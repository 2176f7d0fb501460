namespace Vexar.Core.Ui;

/// <summary>What all emblems share: being placed, shown and hidden, with or without a model.</summary>
public abstract class EmblemWidget<T> : MControllerBehaviour<T>, IEmblemWidget
    where T : struct, IFlowModel
{
    [BakeLocal]
    internal UiTransform Rect = null!;

    [BakeLocal]
    internal FloatLerper _scaleLerp = null!;

    public bool IsVisible { get; internal set; }
    public ITref AsTref => Transform.GetTref();
    public FloatLerper ScaleLerp => _scaleLerp;

    public void Show() => SceneObject.SetActive(IsVisible = true);

    public void Hide() => SceneObject.SetActive(IsVisible = false);

    public virtual void SetRoot(UiTransform root)
    {
        Rect.SetParent(root, false);
        Rect.PanelZero();
    }

    public void SetRoot(UiTransform root, int index)
    {
        SetRoot(root);
        Rect.SiblingIndex = index;
    }
}
