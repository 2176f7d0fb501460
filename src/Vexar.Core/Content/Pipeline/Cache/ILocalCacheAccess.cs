namespace Vexar.Core.Content;

/// <summary>Reads and writes values as files. Failures are logged, never thrown.</summary>
public interface ILocalCacheAccess
{
    bool DoesExist(string filePath);
    Option<object> TryRead(string filePath, Type type);
    Option<T> TryRead<T>(string filePath);
    void TryWrite(string filePath, object? value, Type type);
    void TryWrite<T>(string filePath, T value);
}
