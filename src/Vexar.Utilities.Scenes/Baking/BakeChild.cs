using System.Reflection;

namespace Vexar.Utilities;

/// <summary>
/// Bakes a child, or a component on it. Without a path the child has the field's snake_case name; a path that ends in a
/// slash has that name appended.
/// </summary>
public sealed class BakeChild : BakeAttribute
{
    private readonly string? _childName;
    private readonly bool _endsInSlash;

    public BakeChild()
        : base(BakeProtocol.Required) { }

    public BakeChild(BakeProtocol protocol)
        : base(protocol) { }

    public BakeChild(string childName, BakeProtocol protocol = BakeProtocol.Required)
        : base(protocol) => (_childName, _endsInSlash) = (childName, EndsInSlash(childName));

    /// <summary>The child path looked at: the given one, perhaps ending in a slash that the field's name follows.</summary>
    public string GetChildName(FieldInfo field) => NameFor(field, _childName, _endsInSlash);

    protected override BakeResult TryBake(Job job)
    {
        var path = GetChildName(job.Field);
        return job.Component.Transform.Find(path) is { } child
            ? FillFrom(job, child.SceneObject, path)
            : HandleMissingChild(job, path);
    }
}
