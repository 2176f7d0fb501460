using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes all the components of a type on the component's own scene object.</summary>
public sealed class BakeLocalArray : BakeAttribute
{
    // The local kind has no name to look for; these stay as they are made.
    internal readonly string? _childRootName;
    internal readonly bool _endsInSlash;

    public BakeLocalArray()
        : base(BakeProtocol.Required) { }

    public BakeLocalArray(BakeProtocol protocol)
        : base(protocol) { }

    public override bool IsValidField(FieldInfo field) => IsComponentType(field.FieldType.GetElementType());

    protected override BakeResult TryBake(Job job) =>
        FillArray(job, type => job.Owner.ComponentsOf(type), job.Owner.Name, $"/{job.Owner.Name}");
}
