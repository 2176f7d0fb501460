namespace Vexar.Utilities;

/// <summary>Offers one component that does not lie under the resolver's host, by its object's name.</summary>
public class ExternalSceneStatic : ResolvableSource
{
    internal Component? _targetComponent;
    internal string _targetSummary = "uninitialized";

    public override IEnumerable<Resolvable> Resolvables
    {
        get
        {
            var target = RequireTarget();
            return [new(target.SceneObject.Name, target)];
        }
    }

    public override void InitResolvableSource() => RequireTarget();

    /// <summary>
    /// Takes the other component of this object as the target. Only the plain transform is passed over, so an
    /// interface rectangle can be the target.
    /// </summary>
    public void TryGetComponent()
    {
        var found = SceneObject
            .GetAll<Component>()
            .FirstOrDefault(component =>
                component.GetType() != typeof(Engine.Transform) && component.GetType() != typeof(ExternalSceneStatic)
            );
        Log.Info($"found component {found.GetFormattedTypeName()} {found}");
        _targetComponent = found ?? _targetComponent;
        UpdateTargetSummary();
    }

    public void UpdateTargetSummary() =>
        _targetSummary = _targetComponent is { IsDestroyed: false } target ? target.GetType().Name : "NULL";

    private Component RequireTarget() =>
        _targetComponent is { IsDestroyed: false } target
            ? target
            : throw new InvalidOperationException($"{Name} has null _targetComponent");
}
