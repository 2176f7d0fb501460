using System.Reflection;

namespace Vexar.Utilities;

/// <summary>A marker that fills the field it stands on.</summary>
public interface IAutoResolveAttribute
{
    void Resolve(object subject, Option<SceneObject> subjectObject, FieldInfo field);
}

/// <summary>A marker that looks outside its subject.</summary>
public interface IExternalAutoResolveAttribute : IAutoResolveAttribute;

/// <summary>A marker that looks among what belongs to its subject.</summary>
public interface ILocalAutoResolveAttribute : IAutoResolveAttribute;
