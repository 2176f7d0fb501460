namespace Vexar.Utilities;

/// <summary>An asynchronous operation of the engine, such as loading a scene, has failed.</summary>
public class AsyncHandleFailedVexarException(object op) : VexarException($"{op}");
