namespace Vexar.Workbench;

/// <summary>The errors of a measured run that say something went wrong.</summary>
internal static class HostErrors
{
    /// <summary>
    /// The host's errors but the one a fresh device's first login always logs: every measured run plays on a fresh
    /// device, which has no ascension tree kept and seeds one.
    /// </summary>
    public static List<LogEntry> Unlooked(this HeadlessHost host) =>
        [
            .. host.Errors.Where(error =>
                !error.Message.Contains(ScenarioRun.FreshDeviceTreeLine, StringComparison.Ordinal)
            ),
        ];
}
