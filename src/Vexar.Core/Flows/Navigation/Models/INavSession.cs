namespace Vexar.Core.Flows;

/// <summary>What a nav node holds while it is shown.</summary>
public interface INavSession;

/// <summary>A session that holds a view.</summary>
public interface IUiNavSession : INavSession
{
    IUiToken UiT { get; }
}

/// <summary>A screen's view, and the music that was started with it.</summary>
public readonly struct UiNavSession : IUiNavSession
{
    public UiNavSession(IUiToken uiT, MusicToken musicT) => (UiT, MusicT) = (uiT, musicT);

    public readonly IUiToken UiT;
    public readonly MusicToken MusicT;

    IUiToken IUiNavSession.UiT => UiT;
}
