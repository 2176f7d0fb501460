namespace Vexar.Utilities;

/// <summary>Adds a line to the report of those exceptions that it knows.</summary>
public interface IGetMessageParam
{
    string? GetStr(Exception e);
}

/// <summary>Adds a line to the report of exceptions of one type.</summary>
public readonly record struct GetMessageParam<T>(Func<T, string> ToStr) : IGetMessageParam
    where T : Exception
{
    public string? GetStr(Exception e) => e is T known ? ToStr(known) : null;
}
