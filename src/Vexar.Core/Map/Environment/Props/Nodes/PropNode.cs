namespace Vexar.Core.Map;

/// <summary>Labels its object as a part of a prop.</summary>
public sealed class PropNode : Component, IPropNode, IBaked
{
    private bool _defaultIsActive = true;

    public string[] Labels { get; set; } = [];
    public Transform T => Transform;
    public SceneObject Go => SceneObject;
    public Option<MeshRenderer> RawMeshRenderer => Go.Get<MeshRenderer>().Some();
    public Option<ComplexMaterialStylable> ComplexMatStylable => Go.Get<ComplexMaterialStylable>().Some();
    public Option<PropCollider> Collider => Go.Get<PropCollider>().Some();
    public Option<ZazInstanceBlock> ZazLerper => Go.Get<ZazInstanceBlock>().Some();

    [field: NotCopied]
    public ITref AsTref => field ??= T.GetTref();

    public void ResetToDefault()
    {
        Go.SetActive(_defaultIsActive);
        ZazLerper.ValOr(null)?.ResetToDefault();
    }

    public void Bake() => _defaultIsActive = Go.IsActive;

    public override string ToString() => $"{Name} ({Labels.ToGroceryList()})";
}
