namespace Vexar.Utilities;

/// <summary>
/// An asynchronous operation of the engine, such as loading a scene, has failed; its message is the operation's text,
/// which says which and why. The engine lies above this assembly, so the operation comes as a plain object.
/// </summary>
public class AsyncHandleFailedVexarException(object op) : VexarException($"{op}");
