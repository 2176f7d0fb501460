namespace Vexar.Core.Presentation;

/// <summary>A behaviour whose parts are baked with its template and whose services are resolved when it wakes.</summary>
public abstract class BakedBehaviour : Behaviour, IBaked
{
    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    protected override void OnWake() => Resolve.Auto(this);
}
