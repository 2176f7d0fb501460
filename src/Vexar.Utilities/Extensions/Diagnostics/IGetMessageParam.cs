namespace Vexar.Utilities;

/// <summary>Adds a line to the report of those exceptions that it knows.</summary>
public interface IGetMessageParam
{
    string? GetStr(Exception e);
}

/// <summary>Adds a line to the report of exceptions of one type.</summary>
public readonly struct GetMessageParam<T>(Func<T, string> toStr) : IGetMessageParam
    where T : Exception
{
    public readonly Func<T, string> ToStr = toStr;

    public string? GetStr(Exception e) => e is T known ? ToStr(known) : null;
}
