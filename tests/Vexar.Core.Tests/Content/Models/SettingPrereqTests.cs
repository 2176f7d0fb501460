namespace Vexar.Core.Tests;

public sealed class SettingPrereqTests
{
    [Theory]
    [InlineData(UserRole.Dev, true, true)]
    [InlineData(UserRole.Dev, false, false)]
    [InlineData(UserRole.Tester, true, false)]
    public void Developer_settings_need_the_role_and_the_switches(UserRole held, bool switchesOn, bool isShown)
    {
        var context = new SettingEvalContext(
            Stub.Of<IUserPresence>(("HasUserRole", (UserRole role) => role == held)),
            Stub.Of<IConfig>(("Get", switchesOn)),
            null!,
            false,
            false
        );

        Assert.Equal(isShown, HasRoleAndHasAdvancedRoleSettingsPrereq.Dev.IsPrereqMet(context).ShowSetting);
        Assert.Equal(!switchesOn, HasConfigEnabledPrereq.HideIfRoleSettings.IsPrereqMet(context).ShowSetting);
    }
}
