using System.Reflection;

namespace Vexar.Assets;

/// <summary>
/// Sets a scene component's reference by the name its class gives the field, as an authored scene does, for levels
/// whose components keep the same parts under their own names and have no type in common to set them through.
/// </summary>
internal static class SceneFields
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Sets the first of <paramref name="names"/> that <paramref name="holder"/>'s class declares.</summary>
    public static void Put(object holder, object value, params string[] names)
    {
        var type = holder.GetType();
        var field =
            names.Select(name => type.GetField(name, Fields)).FirstOrDefault(field => field is not null)
            ?? throw new MissingMemberException(type.Name, names[0]);
        field.SetValue(holder, value);
    }
}
