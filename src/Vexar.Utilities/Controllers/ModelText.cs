using System.Collections;
using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Writes a model out for the log, a member to a line.</summary>
public static class ModelText
{
    // Most models keep their values in read-only fields, the rest in read-only properties; either way each value gets
    // its line, fields first, each kind in the order the type declares it.
    public static string Describe<T>(T model) =>
        "M"
        + string.Concat(
            typeof(T)
                .GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Select(f => Line(f.Name, f.GetValue(model)))
                .Concat(typeof(T).GetProperties().Select(p => Line(p.Name, p.GetValue(model))))
        );

    private static string Line(string name, object? value) => $"\n\tM.{name} = '{Flatten(value)}'";

    // A list reads as the texts of all its items, a blank one included, so the log shows the list as it stands; a
    // missing item reads as blank rather than ending the log.
    private static object? Flatten(object? value) =>
        value is IList list ? list.ToGroceryList(item => item?.ToString()) : value;
}
