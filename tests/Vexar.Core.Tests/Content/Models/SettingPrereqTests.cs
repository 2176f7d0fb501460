/*
 * Checks which settings are shown by evaluating prerequisite objects against a SettingEvalContext
 * made from stubs. Most cases run through one table: Context builds a context in which only the
 * named facts are set, Cases pairs it with a prerequisite and an expected answer, and a single
 * theory compares that answer with ShowSetting. The tests for developer settings, the map and the
 * order of evaluation build their own contexts, because they need two switches, a world or a
 * config that throws. A reflection test holds the shape of the kinds and of the context.
 */
namespace Vexar.Core.Tests;

public sealed class SettingPrereqTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// host and Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Each switch is needed on its own: with either one off, a developer sees none of the developer settings.
    [Theory]
    [InlineData(UserRole.Dev, true, true, true)]
    [InlineData(UserRole.Dev, false, false, false)]
    [InlineData(UserRole.Dev, true, false, false)]
    [InlineData(UserRole.Dev, false, true, false)]
    [InlineData(UserRole.Tester, true, true, false)]
    public void Developer_settings_need_the_role_and_the_switches(
        UserRole held,
        bool advancedOn,
        bool roleOn,
        bool isShown
    )
    {
        // The config stub answers only the two switches with the row's values and says false to
        // any other key, so a prerequisite that read a different key would fail the first row. The
        // world is null, so neither prerequisite below can depend on the map.
        var context = new SettingEvalContext(
            Stub.Of<IUserPresence>(("HasUserRole", (UserRole role) => role == held)),
            Stub.Of<IConfig>(
                (
                    "Get",
                    (object key) =>
                        (object)(
                            key == Configs.ShowSettingsAdvancedEnabled ? advancedOn
                            : key == Configs.ShowSettingsRoleEnabled ? roleOn
                            : false
                        )
                )
            ),
            null!,
            false,
            false
        );

        Assert.Equal(isShown, HasRoleAndHasAdvancedRoleSettingsPrereq.Dev.IsPrereqMet(context).ShowSetting);
        // The expected value comes from roleOn alone: neither the role held nor the advanced
        // switch may change it. In the row Dev, false, true both settings are hidden, the first
        // for want of the advanced switch and this one because the role switch is on.
        Assert.Equal(!roleOn, HasConfigEnabledPrereq.HideIfRoleSettings.IsPrereqMet(context).ShowSetting);
    }

    // The map's rows wait for the map itself, which is built some frames after its world comes up.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Map_settings_show_once_the_map_is_built(bool isWorldActive, bool isMapBuilt, bool isShown)
    {
        // The middle row is the telling one: the world is active but MapO is None, and the setting
        // must stay hidden.
        var world = Stub.Of<IMapWorld>(
            ("IsActive", isWorldActive),
            (
                "MapO",
                isMapBuilt ? new SceneObject("map").Add<MapMasterController>().Some() : Option<MapMasterController>.None
            )
        );
        // The user and config stubs are given no answers, because the result should come from the
        // world only.
        var context = new SettingEvalContext(Stub.Of<IUserPresence>(), Stub.Of<IConfig>(), world, false, false);

        Assert.Equal(isShown, IsMapActivePrereq.ShowIf.IsPrereqMet(context).ShowSetting);
        Assert.Equal(!isShown, IsMapActivePrereq.HideIf.IsPrereqMet(context).ShowSetting);
    }

    // Each kind answers by its own operation, with an inversion where it has one; the role kinds have none.
    [Fact]
    public void Each_settings_kind_stands_alone_and_only_the_role_kinds_cannot_be_inverted()
    {
        // The scan covers the whole assembly that declares the interface, so a new kind is found
        // without being listed here. It then has to be counted below, and listed among the role
        // kinds if it has no Invert. IsClass leaves out the interface itself.
        var kinds = typeof(ISettingPrereq)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ISettingPrereq)) && type.IsClass)
            .ToArray();

        Assert.Equal(11, kinds.Length);
        // A base type of object means that no kind inherits its operation from another or from a
        // shared base class.
        Assert.All(kinds, kind => Assert.Equal(typeof(object), kind.BaseType));
        // What a setting's prerequisite may look at is fixed once the screen has made it.
        Assert.Single(typeof(SettingEvalContext).GetConstructors());
        Assert.False(typeof(SettingEvalContext).IsSealed);
        // The flag beside each name says that the field is read-only, and the list also fixes the
        // order of the fields.
        Assert.Equal(
            [
                ("UserPresence", true),
                ("Config", true),
                ("MapWorld", true),
                ("CanShowEncounterSettings", true),
                ("CanShowAccountActions", true),
            ],
            OpenFields.Of(typeof(SettingEvalContext))
        );
        Assert.Equal([("ShowSetting", true)], OpenFields.Of(typeof(SettingEval)));
        // Order sorts by name, so the expected names have to stand in alphabetical order.
        Assert.Equal(
            [nameof(HasRoleAndHasAdvancedRoleSettingsPrereq), nameof(HasUserRolePrereq)],
            kinds.Where(kind => kind.GetProperty("Invert") is null).Select(kind => kind.Name).Order()
        );
        // GetField finds fields and not properties. Turning Key or Role into a property would
        // still compile through nameof but would give null here.
        Assert.NotNull(typeof(HasConfigEnabledPrereq).GetField(nameof(HasConfigEnabledPrereq.Key)));
        Assert.NotNull(typeof(HasUserRolePrereq).GetField(nameof(HasUserRolePrereq.Role)));
    }

    /// <summary>
    /// Builds a context in which everything is off or at a plain value, so that a case names only
    /// the fact it is about. A null role equals no role that is asked for, and a null switchOn
    /// equals no real key, so both defaults answer false.
    /// </summary>
    private static SettingEvalContext Context(
        bool hasUser = false,
        bool hasLocalUser = false,
        UserRole? role = null,
        MasterGraphicsQualityConfig graphics = MasterGraphicsQualityConfig.Low,
        ServerTarget server = ServerTarget.Production,
        MutatorConfigKey<bool>? switchOn = null,
        bool accountActions = false,
        bool encounterSettings = false
    )
    {
        // HasUser and LocalUserO are set separately, which shows which of the two a prerequisite
        // reads. The login and logout kinds follow HasUser; the password kind follows LocalUserO.
        var user = Stub.Of<IUserPresence>(
            ("HasUser", hasUser),
            ("LocalUserO", hasLocalUser ? Stub.Of<IUser>().Some() : Option<IUser>.None),
            ("HasUserRole", (UserRole asked) => asked == role)
        );
        // The two enum settings are matched first, and any other key is true only when it is the
        // very key passed as switchOn. The cast to object gives the enum and bool branches a
        // common type.
        var config = Stub.Of<IConfig>(
            (
                "Get",
                (object key) =>
                    key == Configs.MasterGraphicsQuality ? graphics
                    : key == Configs.VexarApiServerTarget ? server
                    : (object)(key == switchOn)
            )
        );
        // The constructor takes the encounter flag before the account flag, the reverse of this
        // method's parameters. Both are bool, so a swap would compile; the rows "only encounter"
        // and "only account" would catch it.
        return new(user, config, null!, encounterSettings, accountActions);
    }

    /// <summary>
    /// Each row holds a label, the prerequisite, its context and the expected ShowSetting. Many
    /// rows work as contrasts: a near miss, such as a staging server or high graphics, must not
    /// pass for the custom one. The two rows that call a constructor without arguments fix the
    /// defaults, Low for the graphics kind and Admin for the role kind.
    /// </summary>
    public static TheoryData<string, ISettingPrereq, SettingEvalContext, bool> Cases =>
        new()
        {
            { "logged in", IsLoggedInPrereq.ShowIfLoggedIn, Context(hasUser: true), true },
            { "logged out", IsLoggedInPrereq.ShowIfLoggedIn, Context(hasLocalUser: true), false },
            { "hidden once logged in", IsLoggedInPrereq.HideIfLoggedIn, Context(), true },
            { "can log out", CanLogOutPrereq.ShowIf, Context(hasUser: true), true },
            { "nothing to log out of", CanLogOutPrereq.ShowIf, Context(hasLocalUser: true), false },
            { "local record", AccountHasPasswordPrereq.ShowIf, Context(hasLocalUser: true), true },
            { "a user but no record", AccountHasPasswordPrereq.ShowIf, Context(hasUser: true), false },
            { "no record, inverted", AccountHasPasswordPrereq.HideIf, Context(hasUser: true), true },
            { "no account actions", CanShowAccountSettingsPrereq.HideIf, Context(encounterSettings: true), true },
            { "account actions", CanShowAccountSettingsPrereq.ShowIf, Context(accountActions: true), true },
            { "only encounter", CanShowAccountSettingsPrereq.ShowIf, Context(encounterSettings: true), false },
            { "encounter", CanShowEncounterSettingsPrereq.ShowIf, Context(encounterSettings: true), true },
            { "only account", CanShowEncounterSettingsPrereq.ShowIf, Context(accountActions: true), false },
            {
                "custom server",
                HasServerTargetConfigPrereq.ShowIfCustomServerTarget,
                Context(server: ServerTarget.Custom),
                true
            },
            {
                "staging server",
                HasServerTargetConfigPrereq.ShowIfCustomServerTarget,
                Context(server: ServerTarget.Staging),
                false
            },
            { "not custom, inverted", HasServerTargetConfigPrereq.HideIfCustomServerTarget, Context(), true },
            {
                "custom graphics",
                HasMasterGraphicsConfigPrereq.ShowIfCustomGraphics,
                Context(graphics: MasterGraphicsQualityConfig.Custom),
                true
            },
            {
                "high graphics",
                HasMasterGraphicsConfigPrereq.ShowIfCustomGraphics,
                Context(graphics: MasterGraphicsQualityConfig.High),
                false
            },
            { "low by default", new HasMasterGraphicsConfigPrereq(), Context(), true },
            {
                "safe space on",
                HasConfigEnabledPrereq.ShowIfUiSafeSpace,
                Context(switchOn: Configs.CustomSafeUiSpaceEnabled),
                true
            },
            {
                "another switch on",
                HasConfigEnabledPrereq.ShowIfUiSafeSpace,
                Context(switchOn: Configs.ShowSettingsRoleEnabled),
                false
            },
            { "advanced off, inverted", HasConfigEnabledPrereq.HideIfAdvancedSettings, Context(), true },
            { "tester", HasUserRolePrereq.Tester, Context(role: UserRole.Tester), true },
            { "tester is no admin", HasUserRolePrereq.Admin, Context(role: UserRole.Tester), false },
            { "admin by default", new HasUserRolePrereq(), Context(role: UserRole.Admin), true },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_reads_its_own_part_of_the_context(
        string name,
        ISettingPrereq prereq,
        SettingEvalContext context,
        bool isShown
    )
    {
        // The comparison sits inside Assert.True because that overload takes a message, so a
        // failing row reports its label.
        Assert.True(isShown == prereq.IsPrereqMet(context).ShowSetting, name);
    }

    // A user without the role is answered before the configuration is asked.
    [Fact]
    public void The_role_is_asked_before_the_settings_switches()
    {
        // The config stub throws on Get. If the prerequisite read a switch before the role, the
        // exception would escape and fail the test.
        var context = new SettingEvalContext(
            Stub.Of<IUserPresence>(("HasUserRole", (UserRole _) => false)),
            Stub.Of<IConfig>(("Get", new Func<object, object>(_ => throw new InvalidOperationException("read")))),
            null!,
            false,
            false
        );

        Assert.Equal(SettingEval.Hide, HasRoleAndHasAdvancedRoleSettingsPrereq.Tester.IsPrereqMet(context));
    }
}
