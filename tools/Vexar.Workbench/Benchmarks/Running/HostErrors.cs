namespace Vexar.Workbench;

/// <summary>The errors of a measured run that say something went wrong.</summary>
internal static class HostErrors
{
    /// <summary>
    /// The host's errors but the two a fresh device always logs: every measured run plays on a fresh device, which
    /// has no ascension tree kept and seeds one, and no settings stored.
    /// </summary>
    public static List<LogEntry> Unlooked(this HeadlessHost host) =>
        [
            .. host.Errors.Where(error =>
                !error.Message.Contains(ScenarioRun.FreshDeviceTreeLine, StringComparison.Ordinal)
                && !error.Message.Contains(ScenarioRun.FreshDeviceSettingsLine, StringComparison.Ordinal)
            ),
        ];
}
