/*
 * Turns a scale into a box with a fixed cross-section of 1/3 by 1/3 and a depth equal to the
 * scale's length, so (3, 4, 0) gives a box 5 deep.
 */
namespace Vexar.Core.Presentation;

/// <summary>A slim box that reaches forward as far as the scale is long.</summary>
public sealed class MeleeColliderScaler : ColliderScaler, IBaked
{
    [BakeLocal]
    internal BoxCollider? _collider;

    [ShowOnly]
    internal Vector3 _currentScale;

    /// <summary>
    /// Read from the box itself, so a size set there without Set shows up too.
    /// </summary>
    public override Vector3 CurrentScale => Box.Size;

    private BoxCollider Box => _collider ??= this.Require<BoxCollider>();

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public override void Set(Vector3 scale)
    {
        _currentScale = new(1 / 3f, 1 / 3f, scale.Length());
        Box.Size = _currentScale;
    }
}
