namespace Vexar.Utilities;

/// <summary>The callback through which an operation says that it has finished. It is to be answered once.</summary>
public interface IRequest
{
    void Respond();
}

/// <summary>The callback through which an operation delivers its result. It is to be answered once.</summary>
public interface IRequest<T>
{
    void Respond(T result);
}
