namespace Vexar.Core.Flows;

/// <summary>
/// What a map left alone does, and when it is left alone: claims that the server may have paid are tried again, then
/// the mailbox is looked in, and only when it holds nothing are the quests that claim themselves claimed.
/// </summary>
internal sealed class MapIdle
{
    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly ILateClaims _lateClaims = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    private readonly Host _host;

    /// <param name="host">What the idle map asks of the map around it.</param>
    public MapIdle(Host host)
    {
        _host = host;
        Resolve.Auto(this);
    }

    /// <summary>
    /// Whether the map is in use: still loading, teaching, running a playable, with pin selection held, or under a
    /// screen of the app. Mail and quest claims wait for a map that is left alone; the eye at its foot, folded or
    /// unfolded, is part of the map and holds nothing back.
    /// </summary>
    public bool Update_IsBusyDoingStuff()
    {
        var isIdle =
            _host.IsLoaded() && !_tutorials.IsTutorialCurrentlyActive && _host.AllowsPicks() && !_host.IsPlaying();
        return !isIdle || _appNavigator.HasNodes;
    }

    /// <summary>One frame of the map: its idle work, if it is left alone.</summary>
    public void Update_Idle()
    {
        if (Update_IsBusyDoingStuff() || !_userPresence.LocalCharacterO.HasValOut(out var character))
            return;
        _lateClaims.Update_Retry(character, FrameTime.Delta);
        if (!_host.CheckForMail(character))
            _host.TryAutoClaimQuests(character);
    }

    /// <summary>What the idle map asks of the map around it.</summary>
    /// <param name="IsLoaded">Whether the map has its first pins and has put its loading screen away.</param>
    /// <param name="AllowsPicks">Whether the map is there and takes picks of pins.</param>
    /// <param name="IsPlaying">Whether a playable on the map is running.</param>
    /// <param name="CheckForMail">Looks in the mailbox on its clock; whether it found a mail to play.</param>
    /// <param name="TryAutoClaimQuests">Claims, on its clock, the quests that claim themselves.</param>
    public sealed record Host(
        Func<bool> IsLoaded,
        Func<bool> AllowsPicks,
        Func<bool> IsPlaying,
        Func<ICharacter, bool> CheckForMail,
        Action<ICharacter> TryAutoClaimQuests
    );
}
