namespace Vexar.Core.Flows;

/// <summary>
/// One option of the eye at the foot of the map: its title (a text key), its icon, what a tap on it does, and the
/// navigation node of the screen it opens, for an option whose screen the eye marks while it shows.
/// </summary>
internal sealed record HubEntry(
    string Title,
    Func<IAppSpriteRepo, AppSprite> Icon,
    Action<MapFlow> Open,
    Func<IAppFlow, INavNode>? Node = null
);
