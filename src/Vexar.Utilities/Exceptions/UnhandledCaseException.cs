namespace Vexar.Utilities;

/// <summary>A switch met a value that it has no case for.</summary>
public class UnhandledCaseException<T>(T unhandled)
    : Exception($"unhandled {typeof(T).GetFormattedName()} {unhandled?.ToString() ?? "null"}");
