using System.Collections;

namespace Vexar.Core.Web;

/// <summary>Builds the character at login, ties its blocks to each other and to the server, and pushes what changes.</summary>
public class UserPresenceSystem : IUserPresence, IUserPresenceCanSet, ISystemHasInit, ISystemHasUpdate, IDisposable
{
    // Lines are told under the name of the running class, which may be a kind of this one.
    private string Name => GetType().Name;
    private const float CullIntervalSeconds = 60;
    private const float QuestNoticeSeconds = 3;
    private const float RecordNoticeSeconds = 6.66f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IDevicePlayerPrefs _devicePlayerPrefs = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _recordsApi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _questLogApi = null!;

    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly IDailyQuestListener _dailyQuestListener = null!;

    [ResolveStatic]
    private readonly ICharacterMailboxListener _mailboxListener = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICharacterPawnDefFactory _characterPawnDefFactory = null!;

    [ResolveStatic]
    private readonly ICharacterAscensionApi _ascensionApi = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    private CancelBundle _cancels = new();
    private BookmarkPushes? _bookmarks;
    private float _secondsSinceCull;
    private bool _isPawnStale;

    /// <summary>Raised as a logout or a new login begins, while the leaving user is still set.</summary>
    public readonly SubEvent OnCleared = new();

    public void SystemInit() => Resolve.Auto(this, LoadCachedRoles);

    public void SetUserAndInitCharacter(IUser user, CharacterModel characterM)
    {
        foreach (var _ in SetUserAndInitCharacterInSteps(user, characterM)) { }
    }

    internal IEnumerable SetUserAndInitCharacterInSteps(IUser user, CharacterModel characterM)
    {
        Log.Info($"{Name}::SetUserAndInitCharacter user: '{user}'");
        ClearUser();

        // The server keeps no ascension: the device does, and the character takes it from there.
        _ascensionApi.PullAscensionTree(
            characterM.Ascension.Id,
            new FailableRequest<CharacterAscensionBlockModel>(stored => characterM.Ascension = stored, null)
        );
        yield return null;
        var blocks = new CharacterBlocks(characterM, _contentRepo);
        yield return null;
        var character = blocks.Assemble(user, _storeApi);
        yield return null;
        var virtualPawn = new CharacterVirtualPawnBlock(
            _appResourceRepo,
            _characterPawnDefFactory,
            _pawnFactory,
            _pawnRuleFactory,
            character
        );
        character.VirtualPawn = virtualPawn;
        foreach (var step in virtualPawn.RefreshInSteps())
            yield return step;
        var context = ContextFor(character);
        character.Quests.RefreshAllEvals(context);
        yield return null;
        character.LocalShoppe.RefreshLocalBundles();
        yield return null;
        Subscribe(blocks, character, context);

        (CurrentLocalUser, CurrentLocalCharacter) = (user, character);
        RefreshForRoles(user.User.Roles);
        _devicePlayerPrefs.Set(StorageKey.LastUserRoles, Array.ConvertAll(user.User.Roles, role => (int)role));
        AnnounceUserAndCharacter();
    }

    public void ClearUser()
    {
        OnCleared.Invoke();
        _cancels.Clear();
        _isPawnStale = false;
        _bookmarks?.Stop();
        _bookmarks = null;
        (CurrentLocalUser, CurrentLocalCharacter) = (null, null);
        AnnounceUserAndCharacter();
    }

    public void Update(float tickScale)
    {
        if (CurrentLocalCharacter is not { } character)
            return;

        if (character.Records.HasDirtyRecords && !_recordsApi.IsBusy)
            _recordsApi.SynchronizeRecordArchive(character.Records, FailableRequest.Dummy);

        // Quests count records, so the server hears of the records first.
        if (
            character.Quests.HasDirtyQuests
            && !character.Records.HasDirtyRecords
            && !_questLogApi.IsBusy
            && !_recordsApi.IsBusy
        )
            PushQuests(character);
        _bookmarks?.Update(tickScale);

        if (_isPawnStale)
        {
            _isPawnStale = false;
            character.VirtualPawn.RefreshVirtualPawn();
        }

        _secondsSinceCull += tickScale;
        if (_secondsSinceCull > CullIntervalSeconds)
        {
            _secondsSinceCull = 0;
            character.Buffs.CullBuffs(_deviceLocalTime.UtcNow);
        }
    }

    public void Dispose() => ClearUser();

    private void LoadCachedRoles()
    {
        var roles = Array.ConvertAll(_devicePlayerPrefs.Get(StorageKey.LastUserRoles, []), number => (UserRole)number);
        // A number that is no role means the list is not ours, and none of it is trusted. Only the desktop, where the
        // game is made, says so; a phone drops the list quietly.
        if (!roles.All(Enum.IsDefined))
        {
            roles = [];
            if (Application.Platform is PlatformKind.Desktop)
                Log.Error($"{Name}::{nameof(LoadCachedRoles)} found unrecognized val, clearing all roles");
        }
        RefreshForRoles(roles);
    }

    private QuestEvalContext ContextFor(ICharacter character) => new(_contentRepo, _locRepo, character);

    private void PushQuests(ICharacter character)
    {
        _questLogApi.UpdateQuestProgress(character.Quests, new FailableRequest(OnPushed, null));

        void OnPushed()
        {
            // The player may have logged out while the push was under way.
            if (character != CurrentLocalCharacter)
                return;
            character.Quests.RecalculateAllQuestProgress(ContextFor(character));
            character.LocalShoppe.RefreshLocalBundles();
        }
    }

    private void Subscribe(CharacterBlocks blocks, ICharacter character, QuestEvalContext context)
    {
        _cancels += _dailyQuestListener.OnDailyQuestChanged.Subscribe(quests =>
            OnDailyQuestsChange(blocks.Quests, quests, context)
        );
        _cancels += _mailboxListener.OnVexarEventRecieved.Subscribe(mail => OnVexarEvent(blocks.Mailbox, mail));
        _cancels += character.Buffs.OnNewBuff.Subscribe(blocks.Records.Handle_ReceiveBuff);
        _cancels += blocks.Quests.OnQuestStateChanged.Subscribe(ShowQuestNotice);
        var bookmarks = _bookmarks = new BookmarkPushes(_questLogApi, blocks.Quests, character.Id);
        _cancels += blocks.Quests.OnQuestBookmarkChanged.Subscribe(bookmarks.Send);
        _cancels += blocks.Records.OnRecordChanged.Subscribe(change =>
        {
            ShowRecordNotice(change.Key);
            blocks.Quests.ImmediatelyHandleRecordChange(change, context);
        });
        _cancels += blocks.Stats.OnLevelChanged.Subscribe(
            (int level) => _analyticsReporter.Report(new LevelUpEvent(level))
        );
        // A star's rules belong to the pawn from the moment it is chosen or given up.
        _cancels += character.Ascension.OnVertexAllocated.Subscribe(_ => character.VirtualPawn.RefreshVirtualPawn());
        _cancels += character.Ascension.OnVertexDeallocated.Subscribe(_ => character.VirtualPawn.RefreshVirtualPawn());
        // What the character wears, its buffs, its level and its name show on its sheet; the gear that the first scene
        // hands out, for one, comes with neither screen nor refresh of its own. The pawn is built once in the next
        // frame, however many changes came.
        void Stale() => _isPawnStale = true;
        _cancels += blocks.Mannequin.OnSlotChanged.Subscribe(Stale);
        _cancels += character.Buffs.OnNewBuff.Subscribe(Stale);
        _cancels += character.Buffs.OnBuffUpdated.Subscribe(Stale);
        _cancels += character.Buffs.OnBuffRemoved.Subscribe(Stale);
        _cancels += blocks.Stats.OnLevelChanged.Subscribe(Stale);
        _cancels += blocks.Stats.OnNameChanged.Subscribe(Stale);
        _cancels += blocks.Inventory.OnItemChange.Subscribe(_ =>
        {
            if (!blocks.Mannequin.HasUnlockedOpenSlot.Now)
                blocks.Mannequin.RefreshHasUnlockedOpenSlot();
        });
    }

    private void OnDailyQuestsChange(CharacterQuestBlock questLog, QuestInstance[] quests, QuestEvalContext context)
    {
        if (!LocalCharacterO.HasVal)
        {
            Log.Error($"{Name}::OnDailyQuestsChange LocalCharacterO is none");
            return;
        }
        var where = $"{Name}::OnDailyQuestsChange @ '{CurrentDebugName}'";
        Log.Info($"{where}detected new daily quests: '{string.Join(", ", quests)}'");
        questLog.ClearDailyQuests();
        foreach (var quest in quests)
        {
            if (_contentRepo.TryGetOut(quest.QuestId, out var model))
                questLog.AddDailyQuest(quest, new QuestInstanceAndModel(quest, model).GetProgressEval(context));
            else
                Log.Error($"{where}failed to resolve quest @ '{quest.QuestId}', skipping");
        }
    }

    private void OnVexarEvent(CharacterMailboxBlock mailbox, MailSchema mail)
    {
        if (mail.IsValid)
            mailbox.AddMail(mail);
        else
            Log.Error($"{Name}::OnVexarEvent @ '{CurrentDebugName}'received invalid vexar event '{mail}'");
    }

    private void ShowQuestNotice(QuestStateChange change)
    {
        if (QuestProgressText.Describe(change, _contentRepo, _locRepo) is { } text)
            _notifications.Do(
                new VexarTextNotification(
                    text,
                    HexStyle.NotificationDefault,
                    QuestNoticeSeconds.Some(),
                    () => Log.Info($"{change.QuestM.KestrumName} state change notification selected")
                )
            );
    }

    private void ShowRecordNotice(RecordKey key)
    {
        if (
            IsTester
            && _config.Get(Configs.NotificationOnRecordChangeEnabled)
            && _config.Get(Configs.ShowSettingsRoleEnabled)
        )
            _notifications.Do(
                new VexarTextNotification(
                    $"record: {key.GetDebugName(_contentRepo)}",
                    HexStyle.Default,
                    RecordNoticeSeconds
                )
            );
    }

    // Who is playing, answered from the current user, character and roles.

    public IUser? CurrentLocalUser { get; private set; }
    public ICharacter? CurrentLocalCharacter { get; private set; }

    /// <summary>The roles of the current user, or else of the last.</summary>
    public UserRole[] CachedRoles { get; private set; } = [];

    public bool IsAdmin { get; private set; }
    public bool IsDev { get; private set; }
    public bool IsTester { get; private set; }
    public bool IsUser { get; private set; }
    public bool HasUser => CurrentLocalUser is not null;
    public bool HasLocalCharacter => CurrentLocalCharacter is not null;
    public OId<UserModel> UserId => LocalUserIdO.ValOr(default);
    public OId<CharacterModel> CharacterId => LocalCharacterIdO.ValOr(default);
    public Option<IUser> LocalUserO => new(CurrentLocalUser);
    public Option<ICharacter> LocalCharacterO => new(CurrentLocalCharacter);
    public Option<OId<UserModel>> LocalUserIdO => CurrentLocalUser is { } user ? new(user.UserId) : default;
    public Option<OId<CharacterModel>> LocalCharacterIdO =>
        CurrentLocalCharacter is { } character ? new(character.Id) : default;
    public SubEvent<Option<IUser>> OnUserChanged { get; } = new();
    public SubEvent<Option<ICharacter>> OnCharacterChanged { get; } = new();
    public SubEvent<UserRole[]> OnRolesChanged { get; } = new();

    public string CurrentDebugName =>
        $"{CurrentLocalCharacter?.DebugName ?? "no_char"}_{CurrentLocalUser?.UserId.ToString() ?? "no_user"}";

    public bool HasUserRole(UserRole role) => CurrentLocalUser?.HasRole(role) ?? Array.IndexOf(CachedRoles, role) >= 0;

    private void RefreshForRoles(UserRole[] roles)
    {
        (IsAdmin, IsDev, IsTester, IsUser) = (false, false, false, false);
        CachedRoles = roles;
        foreach (var role in roles)
        {
            switch (role)
            {
                case UserRole.Admin:
                    IsAdmin = true;
                    break;
                case UserRole.User:
                    IsUser = true;
                    break;
                case UserRole.Dev:
                    IsDev = true;
                    break;
                case UserRole.Tester:
                    IsTester = true;
                    break;
                default:
                    Log.Error(
                        $"{GetType().Name}::{nameof(RefreshForRoles)} could not handle {nameof(UserRole)} {role}"
                    );
                    break;
            }
        }
        OnRolesChanged.Invoke(CachedRoles);
    }

    private void AnnounceUserAndCharacter()
    {
        OnUserChanged.Invoke(LocalUserO);
        OnCharacterChanged.Invoke(LocalCharacterO);
    }
}
