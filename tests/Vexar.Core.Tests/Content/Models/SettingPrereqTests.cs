namespace Vexar.Core.Tests;

public sealed class SettingPrereqTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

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

    // The map's rows wait for the map itself, which is built some frames after its world comes up.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Map_settings_show_once_the_map_is_built(bool isWorldActive, bool isMapBuilt, bool isShown)
    {
        var world = Stub.Of<IMapWorld>(
            ("IsActive", isWorldActive),
            (
                "MapO",
                isMapBuilt ? new SceneObject("map").Add<MapMasterController>().Some() : Option<MapMasterController>.None
            )
        );
        var context = new SettingEvalContext(Stub.Of<IUserPresence>(), Stub.Of<IConfig>(), world, false, false);

        Assert.Equal(isShown, IsMapActivePrereq.ShowIf.IsPrereqMet(context).ShowSetting);
        Assert.Equal(!isShown, IsMapActivePrereq.HideIf.IsPrereqMet(context).ShowSetting);
    }

    // Each kind answers by its own operation, with an inversion where it has one; the role kinds have none.
    [Fact]
    public void Each_settings_kind_stands_alone_and_only_the_role_kinds_cannot_be_inverted()
    {
        var kinds = typeof(ISettingPrereq)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ISettingPrereq)) && type.IsClass)
            .ToArray();

        Assert.Equal(11, kinds.Length);
        Assert.All(kinds, kind => Assert.Equal(typeof(object), kind.BaseType));
        Assert.Equal(
            [nameof(HasRoleAndHasAdvancedRoleSettingsPrereq), nameof(HasUserRolePrereq)],
            kinds.Where(kind => kind.GetProperty("Invert") is null).Select(kind => kind.Name).Order()
        );
        Assert.NotNull(typeof(HasConfigEnabledPrereq).GetField(nameof(HasConfigEnabledPrereq.Key)));
        Assert.NotNull(typeof(HasUserRolePrereq).GetField(nameof(HasUserRolePrereq.Role)));
    }
}
