using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes the direct children of a root, or the components on that root and its active descendants.</summary>
public sealed class BakeChildArray(string childRootName = "", BakeProtocol protocol = BakeProtocol.Required)
    : BakeAttribute(protocol)
{
    public BakeChildArray(BakeProtocol protocol)
        : this("", protocol) { }

    public override bool IsValidField(FieldInfo field) => IsSceneType(field.FieldType.GetElementType());

    protected override BakeResult TryBake(Job job)
    {
        var root = string.IsNullOrWhiteSpace(childRootName)
            ? job.Owner.Transform
            : job.Component.Transform.Find(childRootName);
        if (root is null)
            return HandleMissingChild(job, childRootName);
        IEnumerable<object> found =
            job.ElementType == typeof(SceneObject)
                ? root.Children.Select(child => child.SceneObject)
                : root.SceneObject.ComponentsBelow(job.ElementType);
        return FillArray(job, found, root.Name);
    }
}
