namespace Vexar.Core.Flows;

/// <summary>What a nav node holds while it is shown.</summary>
public interface INavSession;

/// <summary>A session that holds a view.</summary>
public interface IUiNavSession : INavSession
{
    IUiToken UiT { get; }
}

/// <summary>A screen's view, and the music that was started with it.</summary>
public readonly record struct UiNavSession(IUiToken UiT, MusicToken MusicT) : IUiNavSession
{
    /// <summary>Hides the view and fades the music along the same curve; without a transition both stop at once.</summary>
    public void End(Transition? t)
    {
        UiT.End(t);
        MusicT.End(t?.Lerp, t is null ? AnimProtocol.Skip : AnimProtocol.Do);
    }
}
