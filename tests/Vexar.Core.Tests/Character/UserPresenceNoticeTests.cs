namespace Vexar.Core.Tests;

// The toasts that the character's changes raise: a quest's progress for every player, a record's key for testers
// who asked for it.
public sealed class UserPresenceNoticeTests : CharacterTest
{
    private readonly List<VexarTextNotification> _shown = [];

    public UserPresenceNoticeTests() =>
        Resolve
            .Find<IVexarNotifications>()!
            .OnNewNotification.Subscribe(notice => _shown.Add(Assert.IsType<VexarTextNotification>(notice)));

    private ILocRepo Loc => Resolve.Find<ILocRepo>()!;

    // Seven gathered where five are asked: the count stops at five, and the subject is named in the plural. Setting the
    // record to what it already holds touches the quest but moves nothing, and tells nothing.
    [Fact]
    public void A_quest_that_moves_tells_its_progress_up_to_its_count_and_one_that_does_not_move_tells_nothing()
    {
        var (quest, verb, subject) = (Content.Get(Quest), Content.Get(Words.VerbGet), Content.Get(Subject));
        Assert.NotEqual(Loc.Get(subject.Title, []), Loc.Get(subject.PluralNoun, subject.Title, []));

        Me.Records.DeltaProgress(Gathered, 7);
        Me.Records.Set(Gathered, 7);

        var notice = Assert.Single(_shown);
        Assert.Equal(
            $"{Loc.Get(quest.Title, [])}: {Loc.Get(verb.Title, [])} 5/5 {Loc.Get(subject.PluralNoun, subject.Title, [])}",
            notice.Text
        );
        Assert.Equal((HexStyle.NotificationDefault, 3f.Some()), (notice.Style, notice.LifeTime));
        notice.OnSelected.Val();
        Assert.Contains(
            Host.Logged,
            entry => entry.Message == $"{quest.KestrumName} state change notification selected"
        );
    }

    // A requirement of one names its subject as it stands.
    [Fact]
    public void A_requirement_of_one_names_its_subject_in_the_singular()
    {
        var single = new QuestModel
        {
            Id = new(2),
            Title = Content.Get(Subject).Title,
            Requirements =
            [
                new()
                {
                    Verb = Words.VerbGet,
                    Subjects = [Subject],
                    Requirement = 1,
                },
            ],
        };
        Add(single);
        Me.Quests.AddQuest(new QuestInstance(single), new(Content, Loc, Me));
        _shown.Clear();

        Me.Records.DeltaProgress(Gathered, 1);

        var subject = Content.Get(Subject);
        Assert.Contains(_shown, notice => notice.Text.EndsWith($" 1/1 {Loc.Get(subject.Title, [])}"));
    }

    // Only a tester who turned on both the role settings and the record toasts sees the record's key.
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_record_change_is_told_only_to_a_tester_who_asked_for_it(
        bool isTester,
        bool recordToasts,
        bool roleSettings,
        bool isTold
    )
    {
        Presence.SetUserAndInitCharacter(
            new UserBlock(new() { Roles = isTester ? [UserRole.Tester] : [UserRole.User] }),
            new CharacterModel
            {
                Id = new("t"),
                Level = 1,
                Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
            }.Whole()
        );
        Settings.Set(Configs.NotificationOnRecordChangeEnabled, recordToasts);
        Settings.Set(Configs.ShowSettingsRoleEnabled, roleSettings);

        Me.Records.DeltaProgress(new(Words.VerbReceiveBuff), 1);

        var told = _shown.Where(notice => notice.Text.StartsWith("record: ")).ToArray();
        Assert.Equal(isTold ? 1 : 0, told.Length);
        if (isTold)
        {
            Assert.Equal($"record: {new RecordKey(Words.VerbReceiveBuff).GetDebugName(Content)}", told[0].Text);
            Assert.Equal((HexStyle.Default, 6.66f.Some()), (told[0].Style, told[0].LifeTime));
        }
    }
}
