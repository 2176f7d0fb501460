namespace Vexar.Core.Tests;

public sealed class UserPresenceTests : CharacterTest
{
    private static CharacterModel Document() =>
        new CharacterModel
        {
            Id = new("d"),
            Level = 1,
            Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
        }.Whole();

    // A new login first says that nobody is there, then who the roles are, then who plays; a logout leaves the roles,
    // and the device answers for them until the next login.
    [Fact]
    public void A_login_clears_then_tells_roles_user_and_character_in_turn_and_a_logout_keeps_the_roles()
    {
        List<string> told = [];
        // Whoever hears of the clear still finds the user that is leaving.
        Presence.OnCleared.Subscribe(() => told.Add(Presence.HasUser ? "cleared from user" : "cleared"));
        Presence.OnUserChanged.Subscribe(user => told.Add(user.HasVal ? "user" : "no user"));
        Presence.OnCharacterChanged.Subscribe(character => told.Add(character.HasVal ? "character" : "no character"));
        Presence.OnRolesChanged.Subscribe(roles => told.Add($"roles {roles.ToGroceryList()}"));

        Presence.SetUserAndInitCharacter(new UserBlock(new() { Roles = [UserRole.Tester] }), Document());
        Assert.Equal(["cleared from user", "no user", "no character", "roles Tester", "user", "character"], told);
        Assert.Equal(new("d"), Presence.CharacterId);

        Presence.ClearUser();
        Assert.Equal(["cleared from user", "no user", "no character"], told[6..]);
        Assert.Equal((false, true, true), (Presence.HasUser, Presence.IsTester, Presence.HasUserRole(UserRole.Tester)));
    }

    // A kept list with a number that is no role is dropped whole; the desktop, where the game is made, says so, and a
    // phone drops it quietly.
    [Theory]
    [InlineData(new[] { 3 }, PlatformKind.Desktop, true)]
    [InlineData(new[] { 3, 7 }, PlatformKind.Desktop, false)]
    [InlineData(new[] { 3, 7 }, PlatformKind.Android, false)]
    public void Before_any_login_the_roles_are_those_the_device_kept(int[] kept, PlatformKind platform, bool isTester)
    {
        Device.Set(StorageKey.LastUserRoles, kept);
        var fresh = new UserPresenceSystem();
        var running = Application.Platform;
        Application.Platform = platform;
        try
        {
            fresh.SystemInit();
        }
        finally
        {
            Application.Platform = running;
        }

        Assert.Equal((isTester, isTester), (fresh.IsTester, fresh.HasUserRole(UserRole.Tester)));
        Assert.Equal(isTester ? [UserRole.Tester] : [], fresh.CachedRoles);
        Assert.Equal(
            isTester || platform is not PlatformKind.Desktop
                ? []
                : ["UserPresenceSystem::LoadCachedRoles found unrecognized val, clearing all roles"],
            Host.Errors.Select(error => error.Message)
        );
    }

    // The login's roles are kept on the device for the next start, as they came. A number that is no role is told of
    // and passed over; the roles after it still count. The next login's roles take the place of these whole.
    [Fact]
    public void A_login_keeps_its_roles_on_the_device_and_tells_of_one_it_does_not_know()
    {
        Presence.SetUserAndInitCharacter(
            new UserBlock(new() { Roles = [UserRole.Dev, (UserRole)7, UserRole.Tester] }),
            Document()
        );

        Assert.Equal([2, 7, 3], Device.Get(StorageKey.LastUserRoles, []));
        Assert.Equal((true, true, false), (Presence.IsDev, Presence.IsTester, Presence.IsAdmin));
        Assert.Equal(
            ["UserPresenceSystem::RefreshForRoles could not handle UserRole 7"],
            Host.Errors.Select(error => error.Message)
        );

        Presence.SetUserAndInitCharacter(new UserBlock(new() { Roles = [UserRole.Admin] }), Document());
        Assert.Equal(
            (false, false, true, false),
            (Presence.IsDev, Presence.IsTester, Presence.IsAdmin, Presence.IsUser)
        );
        Assert.Equal([UserRole.Admin], Presence.CachedRoles);
    }

    // The buffs are culled once more than a minute of play has passed with a character; time without one is not counted.
    [Fact]
    public void Expired_buffs_go_once_more_than_a_minute_has_passed_with_a_character()
    {
        Add(
            new BuffItem
            {
                Id = new(1),
                EncounterLimit = 0,
                TimeLimitInSeconds = 10,
            }
        );
        Presence.ClearUser();
        for (var frame = 0; frame < 30; frame++)
            Presence.Update(1);
        Presence.SetUserAndInitCharacter(new UserBlock(new()), Document());
        Me.Buffs.AddBuff(new(new(1), 0, DateTime.UnixEpoch));

        for (var frame = 0; frame < 60; frame++)
            Presence.Update(1);
        Assert.Single(Me.Buffs.AllBuffs);
        Presence.Update(1);
        Assert.Empty(Me.Buffs.AllBuffs);
    }

    // Pushed daily quests take the place of all the old ones; one that the content lacks is skipped and said so.
    [Fact]
    public void Pushed_daily_quests_replace_the_old_ones_and_one_missing_from_the_content_is_skipped()
    {
        QuestModel Daily(int id) => new() { Id = new(id), QuestType = QuestType.Daily };
        var (old, kept, lost) = (Daily(11), Daily(12), Daily(13));
        Add(old, kept);
        var pushed = Resolve.Find<IDailyQuestListener>()!.OnDailyQuestChanged;
        pushed.Invoke([new(old)]);

        pushed.Invoke([new(lost), new(kept)]);

        Assert.Equal([kept.Id], Me.Quests.DailyQuests.Select(quest => quest.QuestId));
        Assert.Contains(
            Host.Errors,
            error =>
                error.Message
                == $"UserPresenceSystem::OnDailyQuestsChange @ '{Presence.CurrentDebugName}'failed to resolve quest @ '{lost.Id}', skipping"
        );
    }

    // Mail that the server pushes reaches the character's mailbox when it holds an outcome; mail without one, or with
    // an outcome that names nothing, is told of and left out.
    [Theory]
    [InlineData(4, true)]
    [InlineData(-1, false)]
    [InlineData(null, false)]
    public void Pushed_mail_reaches_the_mailbox_only_when_it_holds_an_outcome(int? outcome, bool isAdded)
    {
        var mail = new MailSchema
        {
            InstanceId = new("m"),
            KestrumName = "letter",
            OutcomeId = outcome is { } id ? new(id, null) : null,
        };

        Resolve.Find<ICharacterMailboxListener>()!.OnVexarEventRecieved.Invoke(mail);

        Assert.Equal(isAdded ? [mail] : [], Me.Mailbox.GetAllPendingEvents());
        Assert.Equal(
            isAdded
                ? []
                :
                [
                    $"UserPresenceSystem::OnVexarEvent @ '{Presence.CurrentDebugName}'received invalid vexar event '{mail}'",
                ],
            Host.Errors.Select(error => error.Message)
        );
    }

    // A logout ends all that the character listened for: mail pushed after it reaches no mailbox, and new daily quests
    // find nobody to tell of.
    [Fact]
    public void After_a_logout_nothing_pushed_reaches_the_character_that_left()
    {
        var gone = Me;
        Presence.ClearUser();

        Resolve
            .Find<ICharacterMailboxListener>()!
            .OnVexarEventRecieved.Invoke(
                new MailSchema
                {
                    InstanceId = new("m"),
                    KestrumName = "letter",
                    OutcomeId = new(4, null),
                }
            );
        Resolve.Find<IDailyQuestListener>()!.OnDailyQuestChanged.Invoke([]);

        Assert.Empty(gone.Mailbox.GetAllPendingEvents());
        Assert.Empty(Host.Errors);
    }

    // The bare presence keeps nothing: it tells user, character and roles in turn, its roles are the user's while one is
    // set and none after, already when the user is told of, and a number that is no role is passed on without a word.
    [Fact]
    public void The_bare_presence_tells_user_character_and_roles_and_forgets_the_roles_with_the_user()
    {
        var bare = new MinimalUserPresenceSystem();
        bare.SystemInit();
        List<string> told = [];
        bare.OnUserChanged.Subscribe(user =>
            told.Add($"{(user.HasVal ? "user" : "no user")}{(bare.IsTester ? " tester" : "")}")
        );
        bare.OnCharacterChanged.Subscribe(character => told.Add(character.HasVal ? "character" : "no character"));
        bare.OnRolesChanged.Subscribe(roles => told.Add($"roles {roles.Length}"));

        bare.SetUserAndInitCharacter(new UserBlock(new() { Roles = [UserRole.Tester, (UserRole)7] }), Document());
        Assert.Equal((true, true, true), (bare.IsTester, bare.HasUser, bare.HasLocalCharacter));
        bare.ClearUser();

        Assert.Equal(["user tester", "character", "roles 2", "no user", "no character", "roles 0"], told);
        Assert.Equal((false, false), (bare.IsTester, bare.HasUserRole(UserRole.Tester)));
        Assert.Empty(Device.Get(StorageKey.LastUserRoles, []));
        Assert.Empty(Host.Errors);
    }

    // A new level is reported, and an item that comes when no unlocked slot stood open lets the character find one.
    [Fact]
    public void A_level_is_reported_and_a_new_item_opens_an_unlocked_slot()
    {
        Me.Stats.SetLevel(2, 0);
        Assert.Equal(new LevelUpEvent(2), Assert.Single(Reported.OfType<LevelUpEvent>()));

        Add(new Equipment { Id = new(7), AllowedSlot = SlotContent.Wand });
        Assert.False(Me.Mannequin.HasUnlockedOpenSlot.Now);
        Me.Inventory.Delta(Item<Equipment>(7), 1);
        Assert.True(Me.Mannequin.HasUnlockedOpenSlot.Now);
    }
}
