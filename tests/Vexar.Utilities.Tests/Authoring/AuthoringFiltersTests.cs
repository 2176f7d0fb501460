/*
 * Checks two small decisions as tables of cases: whether a text passes a regex filter in a given
 * mode, and in which drawing passes a gizmo setting takes part. Both are called directly, with no
 * engine host.
 */
using System.Text.RegularExpressions;

namespace Vexar.Utilities.Tests;

public class AuthoringFiltersTests
{
    // A match in the middle of the subject counts, and case counts too; with no mode the pattern is never read, even one
    // that cannot parse.
    [Theory]
    [InlineData(RegexFilterMode.None, "[", true)]
    [InlineData(RegexFilterMode.Whitelist, "ink", true)]
    [InlineData(RegexFilterMode.Whitelist, "INK", false)]
    [InlineData(RegexFilterMode.Whitelist, "^ink", false)]
    [InlineData(RegexFilterMode.Blacklist, "ink", false)]
    [InlineData(RegexFilterMode.Blacklist, "^ink", true)]
    public void APatternLetsTextsInOrKeepsThemOut(RegexFilterMode mode, string pattern, bool passes) =>
        Assert.Equal(passes, RegexFilterLogic.DoesPass("blinking", pattern, mode));

    [Fact]
    public void AnUnknownModeOrABrokenPatternIsTheCallersError()
    {
        Assert.Throws<UnhandledCaseException<RegexFilterMode>>(() =>
            RegexFilterLogic.DoesPass("a", "a", (RegexFilterMode)3)
        );
        // Assert.Throws takes only the exact type, so the regex library's own exception must
        // arrive unwrapped.
        Assert.Throws<RegexParseException>(() => RegexFilterLogic.DoesPass("a", "[", RegexFilterMode.Whitelist));
    }

    /// <summary>
    /// Always covers the selected pass as well, while WhenSelected covers that one alone. A setting
    /// outside the named ones draws nothing and does not throw, unlike an unknown filter mode.
    /// </summary>
    [Theory]
    [InlineData(EngineGizmoDrawProtocol.WhenSelected, false, true)]
    [InlineData(EngineGizmoDrawProtocol.Never, false, false)]
    [InlineData(EngineGizmoDrawProtocol.Always, true, true)]
    [InlineData((EngineGizmoDrawProtocol)3, false, false)]
    public void DebugDrawingsTakePartInThePassesTheirSettingNames(
        EngineGizmoDrawProtocol setting,
        bool inEveryPass,
        bool whenSelected
    )
    {
        Assert.Equal(inEveryPass, setting.PassesDrawGizmo());
        Assert.Equal(whenSelected, setting.PassesDrawGizmoSelected());
    }
}
