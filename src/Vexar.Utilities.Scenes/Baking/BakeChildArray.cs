using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes the direct children of a root, or the components on that root and its active descendants.</summary>
public sealed class BakeChildArray : BakeAttribute
{
    private readonly string? _childRootName;

    // Kept as the other named kinds keep it, though the root name is used as it stands.
    internal readonly bool _endsInSlash;

    public BakeChildArray()
        : base(BakeProtocol.Required) { }

    public BakeChildArray(BakeProtocol protocol)
        : base(protocol) { }

    public BakeChildArray(string childRootName, BakeProtocol protocol = BakeProtocol.Required)
        : base(protocol) => (_childRootName, _endsInSlash) = (childRootName, EndsInSlash(childRootName));

    public override bool IsValidField(FieldInfo field) => IsSceneType(field.FieldType.GetElementType());

    protected override BakeResult TryBake(Job job)
    {
        var root = string.IsNullOrWhiteSpace(_childRootName)
            ? job.Owner.Transform
            : job.Component.Transform.Find(_childRootName);
        if (root is null)
            return HandleMissingChild(job, _childRootName!);
        return FillArray(
            job,
            type =>
                type == typeof(SceneObject)
                    ? root.Children.Select(child => child.SceneObject)
                    : root.SceneObject.ComponentsBelow(type),
            root.Name,
            $"/{_childRootName}"
        );
    }
}
