namespace Vexar.Utilities;

/// <summary>
/// An asynchronous operation of the engine, such as loading a scene, has failed; its message is the operation's text,
/// which says which and why.
/// </summary>
public class AsyncHandleFailedVexarException(SceneOperation op) : VexarException($"{op}");
