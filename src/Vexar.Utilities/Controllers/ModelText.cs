using System.Collections;

namespace Vexar.Utilities;

/// <summary>Writes a model out for the log, a property to a line.</summary>
public static class ModelText
{
    public static string Describe<T>(T model) =>
        "M" + string.Concat(typeof(T).GetProperties().Select(p => $"\n\tM.{p.Name} = '{Flatten(p.GetValue(model))}'"));

    // A list reads as the texts of all its items, a blank one included, so the log shows the list as it stands; a
    // missing item reads as blank rather than ending the log.
    private static object? Flatten(object? value) =>
        value is IList list ? list.ToGroceryList(item => item?.ToString()) : value;
}
