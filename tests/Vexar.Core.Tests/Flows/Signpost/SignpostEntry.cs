namespace Vexar.Core.Tests;

/// <summary>The worked example's one line in <see cref="HubEntries.All"/>, kept here so that it compiles.</summary>
internal static class SignpostEntry
{
    public static readonly HubEntry Entry = new(
        AppLocKey.Zedoz_Title,
        sprites => sprites.PlayerDirectoryLoreIcon,
        map => map.OpenScreen(views => views.Of<SignpostViewController>(), back => new("Signpost", back))
    );
}
