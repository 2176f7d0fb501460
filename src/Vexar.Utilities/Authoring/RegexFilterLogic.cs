using System.Text.RegularExpressions;

namespace Vexar.Utilities;

/// <summary>Whether a pattern lets texts in, keeps them out, or is ignored.</summary>
public enum RegexFilterMode
{
    None,
    Whitelist,
    Blacklist,
}

/// <summary>Filters texts by a pattern that may match anywhere in them.</summary>
public static class RegexFilterLogic
{
    public static bool DoesPass(string subject, string regexPattern, RegexFilterMode mode) =>
        mode switch
        {
            RegexFilterMode.None => true,
            RegexFilterMode.Whitelist => Regex.IsMatch(subject, regexPattern),
            RegexFilterMode.Blacklist => !Regex.IsMatch(subject, regexPattern),
            _ => throw new UnhandledCaseException<RegexFilterMode>(mode),
        };
}
