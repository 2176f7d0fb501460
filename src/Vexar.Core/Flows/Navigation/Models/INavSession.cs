namespace Vexar.Core.Flows;

/// <summary>What a nav node holds while it is shown.</summary>
public interface INavSession;

/// <summary>A session that holds a view.</summary>
public interface IUiNavSession : INavSession
{
    IUiToken UiT { get; }
}

/// <summary>A screen's view, and the music that was started with it.</summary>
public readonly record struct UiNavSession : IUiNavSession
{
    public UiNavSession(IUiToken uiT, MusicToken musicT) => (UiT, MusicT) = (uiT, musicT);

    public IUiToken UiT { get; }
    public readonly MusicToken MusicT;

    public override string ToString() => GetType().FullName!;
}
