using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes every active object of the scene, or every component of a type on them.</summary>
public sealed class BakeSceneArray(BakeProtocol protocol = BakeProtocol.Required) : BakeAttribute(protocol)
{
    public override bool IsValidField(FieldInfo field) => IsSceneType(field.FieldType.GetElementType());

    protected override BakeResult TryBake(Job job)
    {
        IEnumerable<object> found =
            job.ElementType == typeof(SceneObject)
                ? job.SceneObjects
                : job.SceneObjects.SelectMany(holder => holder.ComponentsOf(job.ElementType));
        return FillArray(job, found, "scene");
    }
}
