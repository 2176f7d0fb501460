/*
 * Holds three separate pools of loading-screen texts, each an empty array until content fills it.
 */
namespace Vexar.Core.Content;

/// <summary>The texts of the loading screen.</summary>
public sealed class AppLocManifest : ContentRecord<AppLocManifest>, ISingularContent
{
    public LocId[] LoadingScreenLore { get; set; } = [];
    public LocId[] LoadingScreenSilly { get; set; } = [];
    public LocId[] LoadingScreenTutorial { get; set; } = [];
}
