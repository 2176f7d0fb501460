using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes an active object of the scene, or a component on it, named as for <see cref="BakeChild"/>.</summary>
public sealed class BakeScene : BakeAttribute
{
    private readonly string? _objectName;
    private readonly bool _endsInSlash;

    public BakeScene()
        : base(BakeProtocol.Required) { }

    public BakeScene(BakeProtocol protocol)
        : base(protocol) { }

    public BakeScene(string objectName, BakeProtocol protocol = BakeProtocol.Required)
        : base(protocol) => (_objectName, _endsInSlash) = (objectName, EndsInSlash(objectName));

    /// <summary>The name looked for: the given one, perhaps ending in a slash that the field's name follows.</summary>
    public string GetObjectName(FieldInfo field) => NameFor(field, _objectName, _endsInSlash);

    protected override BakeResult TryBake(Job job)
    {
        var path = GetObjectName(job.Field);
        return job.SceneObjects.AnyGet(candidate => $"/{PathOf(candidate)}".HasAtEnd($"/{path}"), out var found)
            ? FillFrom(job, found, path)
            : HandleError($"failed to find object '{path}' in scene");
    }
}
