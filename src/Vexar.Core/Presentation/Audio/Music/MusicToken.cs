namespace Vexar.Core.Presentation;

/// <summary>The hold on music that covers other music. Ending it lets the one below resume.</summary>
public sealed class MusicToken(MusicSystem? source, IMusicHandler? handler) : ICanEnd
{
    public static readonly MusicToken Dummy = new(null, null);

    public MusicSystem? Source => source;
    public IMusicHandler? Handler => handler;
    public bool HasHandler => handler is not null;

    public void End() => End(null, AnimProtocol.Skip);

    public void End(ILerp? l, AnimProtocol p)
    {
        if (handler is not null)
            source?.RemoveHandler(handler, l, p);
    }
}
