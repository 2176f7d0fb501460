namespace Vexar.Engine.Sdl;

/// <summary>There is no display or no OpenGL 3.3. The message is one line that says which.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
