namespace Vexar.Core.App;

/// <summary>The paths of the content service.</summary>
public static class ContentApi
{
    public const string Content = "content";
    public const string DevPlayables = "content/playables";
}
