namespace Vexar.Core.Ui;

/// <summary>What all emblems share: being placed, shown and hidden, with or without a model.</summary>
public abstract class EmblemWidget<T> : MControllerBehaviour<T>, IEmblemWidget
    where T : struct, IFlowModel
{
    [BakeLocal]
    internal UiTransform Rect = null!;

    [BakeLocal]
    internal FloatLerper _scaleLerp = null!;

    /// <summary>Whether the emblem was last shown rather than hidden; a template may start it either way.</summary>
    public bool IsVisible;

    // Made as the widget wakes; a copy that is read before it wakes, under a parent still switched off, makes it then.
    [NotCopied]
    private ITref? _asTref;

    public virtual ITref AsTref => _asTref ??= Transform.GetTref();
    public virtual FloatLerper ScaleLerp => _scaleLerp;

    protected override void OnWake()
    {
        base.OnWake();
        _asTref = Transform.GetTref();
    }

    public virtual void Show() => SceneObject.SetActive(IsVisible = true);

    public virtual void Hide() => SceneObject.SetActive(IsVisible = false);

    public virtual void SetRoot(UiTransform root)
    {
        Rect.SetParent(root, false);
        Place();
    }

    public virtual void SetRoot(UiTransform root, int index)
    {
        // The place among the siblings is taken before the rectangle is fitted, as a layout may read it.
        Rect.SetParent(root, false);
        Rect.SiblingIndex = index;
        Place();
    }

    // At the new parent's origin as its anchors have it, at its own size and upright, however it was left before.
    private void Place()
    {
        Rect.ZeroLocalPositionRespectingAnchors();
        Rect.LocalScale = Vector3.One;
        Rect.LocalRotation = Quaternion.Identity;
    }
}
