/*
 * Builds the account tab's rows for a user who is present but has no record, and checks which
 * danger zone rows are left. The constructor stages that presence on the host, and the test then
 * reads the rows without passing the presence to the tab.
 */
namespace Vexar.Core.Tests;

/// <summary>The danger zone of a user whose account has no record on this device.</summary>
public sealed class AccountPasswordRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public AccountPasswordRowTests() =>
        _ = new UiStage(_host, new UserWithoutRecord(), new ServerConnectionSystem(ServerTarget.Dev));

    public void Dispose() => _host.Dispose();

    // There is no password to change without the record, though the account may still be moved or deleted.
    [Fact]
    public void Changing_the_password_is_offered_only_with_the_accounts_record()
    {
        // The fourth flag allows account actions; with it false the danger zone would be empty. A
        // title without a code becomes "" and is dropped by the prefix filter.
        var titles = new AccountCat(
            new AccountCatActionHandler(() => { }),
            new AccountCatCheatItemHandler(),
            new(true, true, true, true)
        )
            .GetContent(
                new DynamicConfigMutator("user", 1, []),
                new CancelBundle(),
                new SettingsCatContext(() => { }, _ => { }, () => { })
            )
            .OfType<ActionWidget.Virtual>()
            .Select(row => row.M.Title.Code ?? "")
            .Where(title => title.StartsWith("settings/danger_zone/", StringComparison.Ordinal));

        // The whole sequence is compared, so an extra row or a changed order fails too.
        Assert.Equal(["settings/danger_zone/migrate_account", "settings/danger_zone/delete_account"], titles);
    }

    private sealed class UserWithoutRecord : IUserPresence
    {
        public bool IsAdmin => false;
        public bool IsDev => false;
        public bool IsTester => false;

        public bool HasUserRole(UserRole role) => false;

        /// <summary>
        /// True although CurrentLocalUser is null: this mismatch is the case under test.
        /// </summary>
        public bool HasUser => true;
        public bool HasLocalCharacter => false;
        public IUser? CurrentLocalUser => null;
        public ICharacter? CurrentLocalCharacter => null;
        public OId<UserModel> UserId => default;
        public OId<CharacterModel> CharacterId => default;
        public Option<IUser> LocalUserO => default;
        public Option<ICharacter> LocalCharacterO => default;
        public Option<OId<UserModel>> LocalUserIdO => default;
        public Option<OId<CharacterModel>> LocalCharacterIdO => default;
        /// <summary>
        /// Created once per instance, so each read returns the same event and subscriptions are
        /// kept.
        /// </summary>
        public SubEvent<Option<IUser>> OnUserChanged { get; } = new();
        public SubEvent<Option<ICharacter>> OnCharacterChanged { get; } = new();
        public SubEvent<UserRole[]> OnRolesChanged { get; } = new();
    }
}
