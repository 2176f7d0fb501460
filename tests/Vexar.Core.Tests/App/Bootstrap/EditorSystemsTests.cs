/*
 * Checks what the desktop's installer offers and how its permissions are answered. One test adds
 * the real installer to a scene object and reads its systems, its updating hooks and an immediate
 * grant. The other starts a permissions system against a stubbed pop-up, whose two callbacks the
 * test holds and calls itself. Both run over a headless host that lives as long as the test.
 */
namespace Vexar.Core.Tests;

public sealed class EditorSystemsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The desktop's installer offers the platform's systems in their order, with no gizmo host and no manifest; the
    // tile pull and the ad player step each frame, and the permissions grant at once without asking anyone.
    [Fact]
    public void TheDesktopsSystemsComeInTheirOrderAndGrantPermissionsAtOnce()
    {
        var installer = new SceneObject("editor").Add<EditorSystemsInstaller>();
        installer.InitResolvableSource();
        var systems = installer.Resolvables.ToArray();

        Assert.Equal(
            [
                "app_info",
                "rules_for_local_character_pawn_provider",
                "raw_dozur_tile_pull",
                "device_info",
                "device_player_prefs",
                "device_haptics",
                "device_permissions",
                "device_clipboard",
                "analytics_reporter",
                "login_api",
                "apple_auth_service",
                "google_auth_service",
                "store_api",
                "ad_video_player",
            ],
            systems.Select(system => system.Name)
        );
        // The hooks come without names, so each is traced back to the system that is the same
        // object; their order is checked too.
        Assert.Equal(["raw_dozur_tile_pull", "ad_video_player"], installer.HasUpdateSystems.Select(NameIn(systems)));
        Assert.False(((EngineAdVideoPlayer)installer.AdVideoPlayer).ShowLog);

        // Both outcomes write to one list, so a lone "granted" proves one grant and no refusal. No
        // frame is stepped before the check, so the answer must come within the call.
        var answers = new List<string>();
        installer.DevicePermissions.GetPermission(
            [PermissionType.Location],
            new FailableRequest(() => answers.Add("granted"), e => answers.Add(e.Message))
        );
        Assert.Equal(["granted"], answers);
    }

    // Made without auto-accept, it asks on a yes/no pop-up: a yes grants, and a no refuses the location whatever was
    // asked.
    [Fact]
    public void WithoutAutoAcceptAPopUpAsksAYesGrantsAndANoRefuses()
    {
        var asked = new List<string>();
        (Action Yes, Action No)? answers = null;
        var permissions = new EditorPermissionsSystem(autoAcceptPermission: false);
        SystemSet.Start(
            Stub.Of<IChoiceUi>(
                (
                    "DoYesNo",
                    (Option<string> title, Option<string> body, Action onYes, Action onNo) =>
                    {
                        asked.Add($"{title.Val} {body.Val}");
                        // Kept rather than called, so the test can see that nothing is granted
                        // while the pop-up is open. Each new question replaces the pair before it.
                        answers = (onYes, onNo);
                    }
                )
            ),
            permissions
        );

        var granted = 0;
        permissions.GetPermission([PermissionType.Location], new FailableRequest(() => granted++, null));
        Assert.Equal(0, granted);
        answers!.Value.Yes();
        Assert.Equal(1, granted);

        VexarException? refusal = null;
        permissions.GetPermission(
            [PermissionType.Camera, PermissionType.Mic],
            new FailableRequest(null, e => refusal = e)
        );
        Assert.Equal(
            [
                "EditorPermissionsSystem::GetPermission permissions: 'Location'",
                "EditorPermissionsSystem::GetPermission permissions: 'Camera, Mic'",
            ],
            asked
        );
        Assert.Null(refusal);
        // By now the pair belongs to the camera and microphone request, so this no cannot reach
        // the first one.
        answers.Value.No();
        var declined = Assert.IsType<PermissionVexarException>(refusal);
        Assert.Equal(
            (PermissionType.Location, PermissionFailCause.UserDeclined),
            (declined.Type, declined.FailureCause)
        );
    }

    /// <summary>
    /// Throws if the hook is not among the systems offered, which fails the test.
    /// </summary>
    private static Func<object, string> NameIn(Resolvable[] systems) =>
        hook => systems.First(system => ReferenceEquals(system.Value, hook)).Name;
}
