using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes an active object of the scene, or a component on it, named as for <see cref="BakeChild"/>.</summary>
public sealed class BakeScene(string? objectName = null, BakeProtocol protocol = BakeProtocol.Required)
    : BakeAttribute(protocol)
{
    public BakeScene(BakeProtocol protocol)
        : this(null, protocol) { }

    /// <summary>The name looked for: the given one, perhaps ending in a slash that the field's name follows.</summary>
    public string GetObjectName(FieldInfo field) => FieldTargets.PathFor(field, objectName);

    protected override BakeResult TryBake(Job job)
    {
        var path = GetObjectName(job.Field);
        return job.SceneObjects.AnyGet(candidate => $"/{PathOf(candidate)}".HasAtEnd($"/{path}"), out var found)
            ? FillFrom(job, found, path)
            : HandleError($"failed to find object '{path}' in scene");
    }
}
