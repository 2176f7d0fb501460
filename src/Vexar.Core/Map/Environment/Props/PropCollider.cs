/*
 * Leads from a collider to its prop: Bake fills the collider reference, and the prop names itself
 * as master when it wakes, until which the master is null.
 */
namespace Vexar.Core.Map;

/// <summary>Ties the collider on its object to a prop.</summary>
[UniversalEditorIcon(EditorIcon.PropCollider, false)]
public class PropCollider : Behaviour, IPropColliderCanSet, IBaked
{
    [BakeLocal]
    internal Collider _collider = null!;

    public IProp? PropMaster { get; private set; }
    public Collider Collider => _collider;

    public void SetPropMaster(IProp? propMaster) => PropMaster = propMaster;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public void LogMaster() => Log.Info($"master: '{PropMaster}'");
}
