namespace Vexar.Core.Flows;

public sealed partial class IntroLoginFlow
{
    /// <summary>
    /// Starts painting the login screen's pictures on other threads, for the bootstrap to place once they are painted,
    /// when the screen is likely to show: no saved login is kept for the current server, or the player turned logging
    /// in by itself off. Null when there is nothing to paint. It reads the settings only, and sends nothing.
    /// </summary>
    internal PicturesAhead? PaintScreenAhead() =>
        HasM
        || (ServerConnectionCache.MayHoldLogin(_serverConnection.ServerTarget) && _config.Get(Configs.TryAutoLogin))
            ? null
            : new PicturesAhead(_appResourceRepo.Views.IntroLogin.SceneObject);
}
