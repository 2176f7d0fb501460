using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes all the components of a type on the component's own scene object.</summary>
public sealed class BakeLocalArray(BakeProtocol protocol = BakeProtocol.Required) : BakeAttribute(protocol)
{
    public override bool IsValidField(FieldInfo field) => IsComponentType(field.FieldType.GetElementType());

    protected override BakeResult TryBake(Job job) =>
        FillArray(job, job.Owner.ComponentsOf(job.ElementType), job.Owner.Name);
}
