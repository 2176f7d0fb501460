/*
 * Resolves a field on the spot, with no path search, and passes a miss to HandleError, which fails
 * only a required field.
 */
namespace Vexar.Utilities;

/// <summary>Bakes the component's own scene object, or another component on it.</summary>
public sealed class BakeLocal : BakeAttribute
{
    public BakeLocal()
        : base(BakeProtocol.Required) { }

    public BakeLocal(BakeProtocol protocol)
        : base(protocol) { }

    protected override BakeResult TryBake(Job job)
    {
        // An object field takes the object given to Bake; a component field searches the
        // component's own.
        var holder = job.Field.FieldType == typeof(SceneObject) ? job.Owner : job.Component.SceneObject;
        return holder.SelfOrComponent(job.Field.FieldType) is { } found
            ? Fill(job, found)
            : HandleError($"'{job.Path}' cannot locally resolve '{job.Description}'");
    }

    protected override string DescribeSkip(object? held) => $"already has value '{held}', skipping";
}
