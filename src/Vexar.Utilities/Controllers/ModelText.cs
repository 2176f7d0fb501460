using System.Collections;

namespace Vexar.Utilities;

/// <summary>Writes a model out for the log, a property to a line.</summary>
public static class ModelText
{
    public static string Describe<T>(T model) =>
        "M" + string.Concat(typeof(T).GetProperties().Select(p => $"\n\tM.{p.Name} = '{Flatten(p.GetValue(model))}'"));

    // A list reads as the texts of its items, the blank ones left out.
    private static object? Flatten(object? value) =>
        value is IList list ? list.Cast<object?>().ToGroceryList(item => item?.ToString()) : value;
}
