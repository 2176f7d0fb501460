using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>
/// The public instance fields a type declares itself, in the order it declares them, each with whether only its
/// constructor may set it: how a screen's or record's open state is seen from outside.
/// </summary>
internal static class OpenFields
{
    public static (string Name, bool ReadOnly)[] Of(Type type) =>
        [
            .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .OrderBy(field => field.MetadataToken)
                .Select(field => (field.Name, field.IsInitOnly)),
        ];
}
