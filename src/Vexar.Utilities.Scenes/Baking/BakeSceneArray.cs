using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Bakes every active object of the scene, or every component of a type on them.</summary>
public sealed class BakeSceneArray : BakeAttribute
{
    // Every object of the scene is taken, so the name is worked out but never looked for.
    private readonly string? _objectName;
    private readonly bool _endsInSlash;

    public BakeSceneArray()
        : base(BakeProtocol.Required) { }

    public BakeSceneArray(BakeProtocol protocol)
        : base(protocol) { }

    public BakeSceneArray(string objectName, BakeProtocol protocol = BakeProtocol.Required)
        : base(protocol) => (_objectName, _endsInSlash) = (objectName, EndsInSlash(objectName));

    public override bool IsValidField(FieldInfo field) => IsSceneType(field.FieldType.GetElementType());

    public string GetObjectName(FieldInfo field) => NameFor(field, _objectName, _endsInSlash);

    protected override BakeResult TryBake(Job job) =>
        FillArray(
            job,
            type =>
                type == typeof(SceneObject)
                    ? job.SceneObjects
                    : job.SceneObjects.SelectMany(holder => holder.ComponentsOf(type)),
            "scene",
            ""
        );
}
