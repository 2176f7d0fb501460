/*
 * Shows a character's name, level, experience, money, buffs and quests, and follows them while the
 * view has a model. Set fills each part from the current state, then gathers subscriptions and
 * bindings in _cancels, so later changes run through the same Refresh, Show and Spawn methods.
 * Without a local character it blanks the bar and stops before subscribing. OnStep invalidates the
 * layouts once after such a full Set, and DisposeM returns the pooled widgets and drops the
 * subscriptions. Callbacks that may come late compare a captured MId with the current one before
 * touching the view.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The bar across the top of the map and of most screens: the player's name and place, level and experience, gold and
/// gems, active buffs, the tracked quests and a column of short messages. It stays live while it is open.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class PopUpUserHeaderViewController : ViewController<PopUpUserHeaderViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    internal FloatLerper _leftBgImage = null!;
    internal FloatLerper _rightBgImage = null!;
    internal UiTransform _notificationsLayout = null!;
    internal UiTransform _buffsLayout = null!;
    internal SceneObject _buffsLayoutGo = null!;
    internal UiTextLerper _usernameTitleText = null!;
    internal UiTextLerper _locationTitleText = null!;
    internal SceneObject _locationTitleGo = null!;
    internal SceneObject _xpGo = null!;
    internal UiTextLerper _xpText = null!;
    internal FloatLerper _xpFillImage = null!;
    internal UiTransform _xpCurrentT = null!;
    internal FloatLerper _xpCurrentLerper = null!;
    internal UiTextLerper _levelText = null!;
    internal UiTransform _levelRect = null!;
    internal UiTransform _currencyLayout = null!;
    internal SceneObject _currencyGo = null!;
    internal VexarButton _purchaseMoreGoldCurrencyButton = null!;
    internal SceneObject _purchaseMoreGoldGo = null!;
    internal SceneObject _purchaseMoreGoldIconGo = null!;
    internal MapUpperCurrencyWidget _goldCurrency = null!;
    internal SceneObject _goldGo = null!;
    internal VexarButton _purchaseMoreGemCurrencyButton = null!;
    internal SceneObject _purchaseMoreGemGo = null!;
    internal SceneObject _purchaseMoreGemIconGo = null!;
    internal MapUpperCurrencyWidget _gemCurrency = null!;
    internal SceneObject _gemGo = null!;
    internal UiTransform _questTrackerLayout = null!;
    internal SceneObject _questTrackerGo = null!;

    /// <summary>
    /// Written in Set alone, so gains are measured from the opening value: opened at 120,
    /// experience of 150 and then 180 gives gains of 30 and then 60.
    /// </summary>
    private long _lastXp;
    /// <summary>
    /// Holds the subscriptions and bindings made in Set. A new one must be added here too, or it
    /// would outlive the model its handler reads.
    /// </summary>
    private CancelBundle _cancels = new();
    /// <summary>
    /// The token of the sustained effect that accompanies the moving experience bar. It is consumed
    /// before another is stored, when the bar arrives and when the header closes, so one token at
    /// most is held.
    /// </summary>
    private Option<FxsToken> _xpFillFxT;

    /// <summary>The layouts are to be settled on the next frame.</summary>
    [NotCopied]
    public bool NeedRebuild;

    /// <summary>The header's pooled widgets, which go back to their pools when it closes.</summary>
    public readonly List<AssetPoolRef> NotificationPoolIds = [];
    /// <summary>
    /// These are loans rather than widgets: an element can be listed while its Fab is still empty,
    /// so searches must test Fab first.
    /// </summary>
    public readonly List<AssetPoolResult<BuffSessionWidget>> BuffFabs = [];
    public readonly List<AssetPoolResult<QuestTrackerEntryWidget>> QuestEntryFabs = [];

    public override void Set(Model m)
    {
        base.Set(m);
        // With no character the method returns before any row, subscription or binding is made.
        // Nothing refreshes the header after that, and toasts are not shown either, until Set runs
        // again with a character.
        if (!m.LocalCharacter.HasValOut(out var character))
        {
            _usernameTitleText.TextLerp.Set("");
            NeedRebuild = false;
            _xpGo.SetActive(false);
            _goldGo.SetActive(false);
            _gemGo.SetActive(false);
            _currencyGo.SetActive(false);
            return;
        }

        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        // Buffs and quests the character already has are spawned here, because the subscriptions
        // further down report only what changes from then on.
        foreach (var buff in character.Buffs.AllBuffs)
            SpawnBuff(buff, _buffsLayout);
        foreach (var quest in character.Quests.StandardQuests)
            if (TrackedModel(quest).HasValOut(out var model))
                SpawnQuestEntry(new(quest, model), _questTrackerLayout);

        _usernameTitleText.TextLerp.Set(character.Stats.Name);
        // Must come before RefreshXpUi, which takes the gain as the experience less this value; at
        // opening that makes the gain 0.
        _lastXp = character.Stats.Xp;
        _xpGo.SetActive(true);
        RefreshLevelText();
        RefreshXpUi(AnimProtocol.Skip);

        _currencyGo.SetActive(true);
        _goldGo.SetActive(true);
        _gemGo.SetActive(true);
        _purchaseMoreGoldCurrencyButton.SetIsInteractable(true, AnimProtocol.Skip);
        _purchaseMoreGemCurrencyButton.SetIsInteractable(true, AnimProtocol.Skip);
        ShowPurchase(m.CanPurchaseMoreCurrency);
        // Both widgets get a model with the wallet's amount before RefreshAllCurrencies calls
        // BlinkTo on them. That call goes through the wallet's listed currencies alone, so a
        // currency missing from the list still has its amount set here.
        _goldCurrency.Set(new(manifest.GoldId, character.Wallet.GetQuantity(manifest.GoldId, 0), false));
        _gemCurrency.Set(new(manifest.GemsId, character.Wallet.GetQuantity(manifest.GemsId, 0), false));
        RefreshAllCurrencies(AnimProtocol.Skip);
        ShowLocation(_mapWorld.PlayerLocation);
        // Tells OnStep to invalidate the notification and currency layouts, now that their
        // contents have been set.
        NeedRebuild = true;

        var wallet = character.Wallet;
        var quests = character.Quests;
        _cancels += _mapWorld.OnPlayerLocationChanged.Subscribe(change => ShowLocation(change.New));
        _cancels += character.Stats.OnLevelChanged.Subscribe(_ => OnLevelChanged());
        _cancels += character.Stats.OnXpChanged.Subscribe(_ => RefreshXpUi(AnimProtocol.Do));
        _cancels += wallet.OnNewCurrency.Subscribe(() => RefreshAllCurrencies(AnimProtocol.Do));
        _cancels += wallet.OnNewCurrency.Subscribe(change => RefreshCurrency(change.New, AnimProtocol.Do));
        _cancels += wallet.OnCurrencyChanged.Subscribe(change => RefreshCurrency(change.New, AnimProtocol.Do));
        _cancels += character.Buffs.OnNewBuff.Subscribe(buff => SpawnBuff(buff, _buffsLayout));
        _cancels += character.Buffs.OnBuffUpdated.Subscribe(OnBuffUpdated);
        _cancels += character.Buffs.OnBuffRemoved.Subscribe(OnBuffRemoved);
        _cancels += quests.OnQuestRemoved.Subscribe(OnQuestRemoved);
        _cancels += quests.OnStandardQuestAdded.Subscribe(OnStandardQuestAdded);
        // A bookmark change takes the same paths as a quest being added or removed. Adding passes
        // through TrackedModel, so a bookmarked quest whose model has HideEntryInUi set still gets
        // no entry.
        _cancels += quests.OnQuestBookmarkChanged.Subscribe(change =>
        {
            if (change.IsBookmarked)
                OnStandardQuestAdded(change.Quest);
            else
                OnQuestRemoved(change.Quest);
        });
        _cancels += _notifications.OnNewNotification.Subscribe(OnNewNotification);
        // CallNow runs the handler during Bind with the current value, so this and the bindings
        // below also set the starting state and need no separate first call.
        _cancels += m.ShowFrame.Bind((bool show, AnimProtocol p) => ShowFrame(show, p), BindProtocol.CallNow);
        _cancels += m.ShowBuffs.Bind(
            (bool show, AnimProtocol _) => _buffsLayoutGo.SetActive(show),
            BindProtocol.CallNow
        );
        // The tracker depends on two sources, the screen and the player's setting. Each binding
        // takes its own new value and reads the other's current one, so a change on either side
        // gives the right result.
        _cancels += m.ShowQuestTrackerFromUi.Bind(
            (bool show, AnimProtocol _) => ShowTracker(show, _config.Get(Configs.ShowBookmarkedQuests)),
            BindProtocol.CallNow
        );
        _cancels += _config.Bind(Configs.ShowLocationInUi, _locationTitleGo.SetActive, BindProtocol.CallNow);
        _cancels += _config.Bind(
            Configs.ShowBookmarkedQuests,
            show => ShowTracker(M.ShowQuestTrackerFromUi.Now, show),
            BindProtocol.CallNow
        );
    }

    /// <summary>How far the bar is filled: the experience over what the next level asks for, not clamped.</summary>
    internal static float XpFraction(long xp, int required) => (float)xp / required;

    /// <summary>The experience as the bar writes it, for instance 120/400.</summary>
    internal static string XpText(long xp, int required) =>
        $"{xp.ToString(CultureInfo.InvariantCulture)}/{required.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The tracker shows only while the screen wants it and the player's setting allows it.</summary>
    internal static bool IsTrackerShown(bool fromUi, bool fromConfig) => fromUi && fromConfig;

    protected override void OnWake()
    {
        base.OnWake();
        // These subscriptions are not put in _cancels, so DisposeM leaves them in place for the
        // next model. That is why the handler checks for a model itself.
        _purchaseMoreGoldCurrencyButton.OnClicked.Subscribe(OnPurchaseMoreCurrencyClicked);
        _purchaseMoreGemCurrencyButton.OnClicked.Subscribe(OnPurchaseMoreCurrencyClicked);
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        // Gives the same result as Set did: the currency row is on with a character and off
        // without one.
        _currencyGo.SetActive(M.LocalCharacter.HasVal);
    }

    protected override void OnStep()
    {
        base.OnStep();
        // The flag is cleared after one pass, so the layouts are invalidated once per full Set and
        // not on each step.
        if (!HasM || !NeedRebuild)
            return;
        Layout.Invalidate(_notificationsLayout);
        Layout.Invalidate(_currencyLayout);
        NeedRebuild = false;
    }

    protected override void DisposeM()
    {
        // The lists are emptied after their loans are disposed, so the next Set starts with no
        // rows and the same loan is not disposed from here again.
        foreach (var notification in NotificationPoolIds)
            notification.Dispose();
        NotificationPoolIds.Clear();
        foreach (var buff in BuffFabs)
            buff.Dispose();
        BuffFabs.Clear();
        foreach (var entry in QuestEntryFabs)
            entry.Dispose();
        QuestEntryFabs.Clear();
        _gemCurrency.End();
        _goldCurrency.End();
        _cancels.Clear();
        _xpFillFxT = _xpFillFxT.Consume();
        // The base call comes last, after the widgets, subscriptions and effect that belong to
        // this model have been let go.
        base.DisposeM();
    }

    private void ShowFrame(bool show, AnimProtocol p)
    {
        var to = show ? 1 : 0;
        _leftBgImage.Set(to, Timing.ShortEase, p);
        _rightBgImage.Set(to, Timing.ShortEase, p);
    }

    // An entry that comes while its row is off is set all the same, and wakes when the row comes back.
    private void ShowTracker(bool fromUi, bool fromConfig) =>
        _questTrackerGo.SetActive(IsTrackerShown(fromUi, fromConfig));

    private void ShowLocation(LocalizedMapLocation location) => _locationTitleText.TextLerp.Set(location.Name);

    /// <summary>
    /// The invariant culture keeps the number's form independent of the player's regional settings.
    /// </summary>
    private void RefreshLevelText() =>
        _levelText.TextLerp.Set(Character.Stats.Level.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs a model with a local character. Set returns early without one, before it calls or
    /// subscribes the methods that read this, so a new caller must keep to that condition.
    /// </summary>
    private ICharacter Character => M.LocalCharacter.Val;

    /// <summary>
    /// The experience asked for depends on the level, so the bar is worked out again with the new
    /// requirement. Skip makes it jump to its new place and starts no celebration effect.
    /// </summary>
    private void OnLevelChanged()
    {
        _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiPuffUi.Id, PuffAt(_levelRect, new HexStyle(Palette.ManaColor)));
        RefreshLevelText();
        RefreshXpUi(AnimProtocol.Skip);
    }

    /// <summary>Moves the bar to the character's experience, timed by all that was gained since the header opened.</summary>
    private void RefreshXpUi(AnimProtocol p)
    {
        // The requirement is looked up by the current level on each call. With 150 experience and
        // 400 required, the text reads 150/400 and the fill goes to 0.375.
        var required = _contentRepo
            .GetTheOnly<LevelTable>()
            .GetRequirementsForNextLevel(Character.Stats.Level)
            .XpRequired;
        var xp = Character.Stats.Xp;
        var lerp = Timing.GetXpLerp(xp - _lastXp, required);
        _xpText.TextLerp.Set(XpText(xp, required));
        var fraction = XpFraction(xp, required);
        _xpFillImage.Set(fraction, lerp, p);
        // Without animation the marker is placed directly and the method ends here, so opening the
        // header or changing level plays no experience effect.
        if (p == AnimProtocol.Skip)
        {
            _xpCurrentLerper.Set(fraction);
            return;
        }

        var anchor = new TransformTref(_xpCurrentT, AppConsts.UiFxOffset, Quaternion.Identity, Vector3.Zero);
        var style = new HexStyle(Palette.HappyGreen);
        var sustained = _fxFactory.DoUi(
            _appResourceRepo.Prefabs.FxsCelebrateXp.Id,
            new SustainedFx.Model(anchor, style)
        );
        // A second gain can come while the bar is still moving. The earlier effect's token is
        // consumed first, since overwriting the field would lose the only hold on it.
        _xpFillFxT = _xpFillFxT.Consume();
        _xpFillFxT = sustained.Some();
        // The callback runs when the lerp ends, by which time the header may have closed or been
        // given another model. Comparing the ids keeps an old lerp from playing its effect or
        // consuming the newer model's token.
        var mId = MId;
        _xpCurrentLerper.Set(
            fraction,
            lerp,
            () =>
            {
                if (NoM || mId != MId)
                    return;
                _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiCelebrateXpFinished.Id, new ImpulseFx.Model(anchor, style));
                _xpFillFxT = _xpFillFxT.Consume();
            },
            AnimProtocol.Do
        );
    }

    private void RefreshAllCurrencies(AnimProtocol p)
    {
        foreach (var currency in Character.Wallet.AllCurrencies)
            RefreshCurrency(currency, p);
    }

    /// <summary>
    /// Compares the currency with the manifest's gold and gems ids. Any other currency in the
    /// wallet has no widget here and is passed over.
    /// </summary>
    private void RefreshCurrency(CurrencyValueModel currency, AnimProtocol p)
    {
        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        if (currency.CurrencyId == manifest.GoldId)
            _goldCurrency.BlinkTo(currency.Value, p);
        else if (currency.CurrencyId == manifest.GemsId)
            _gemCurrency.BlinkTo(currency.Value, p);
    }

    /// <summary>
    /// The gold and gems purchase objects are switched together, so the header offers both or
    /// neither.
    /// </summary>
    private void ShowPurchase(bool show)
    {
        foreach (
            var purchase in (SceneObject[])
                [_purchaseMoreGoldGo, _purchaseMoreGoldIconGo, _purchaseMoreGemGo, _purchaseMoreGemIconGo]
        )
            purchase.SetActive(show);
    }

    private void OnPurchaseMoreCurrencyClicked()
    {
        if (NoM || !HasM)
            return;
        // Both buttons are disabled before the handler is called, because it may answer at once,
        // as AnswerAtOnce does. In the opposite order that answer would enable them first and they
        // would then stay disabled.
        _purchaseMoreGoldCurrencyButton.SetIsInteractable(false, AnimProtocol.Do);
        _purchaseMoreGemCurrencyButton.SetIsInteractable(false, AnimProtocol.Do);
        var mId = MId;
        M.OnPurchaseMoreCurrency(
            new Request(() =>
            {
                // An answer can arrive after the header has closed or been set again. It is then
                // ignored, since Set enables the buttons itself for a new model with a character.
                if (NoM || mId != MId)
                    return;
                _purchaseMoreGoldCurrencyButton.SetIsInteractable(true, AnimProtocol.Do);
                _purchaseMoreGemCurrencyButton.SetIsInteractable(true, AnimProtocol.Do);
            })
        );
    }

    // A one-shot effect before a widget, nearer the camera; the effect itself is played at a scale of 3.
    private static TransformTref UiFxTref(Transform t) =>
        new(t, UiFxAnchor.Lift(t), default, Quaternion.Identity, default, Vector3.Zero, default);

    private static ImpulseFx.Model PuffAt(Transform t, HexStyle style) =>
        new(UiFxTref(t), style, ScalingMode.Override, 3);

    /// <summary>
    /// What the screen opening the header passes in: which parts show, whose bar it is, and where taps on a buff, a
    /// tracked quest or a purchase button go.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            bool showFrame,
            bool showBuffs,
            bool showQuestTrackerFromUi,
            Option<IUser> localUser,
            Option<ICharacter> localCharacter,
            Action<BuffSession, BuffItem> onBuffSelect,
            Action<QuestInstanceAndModel, Request> onQuestSelect,
            Option<Action<Request>> onPurchaseMoreCurrency
        )
        {
            // Taken from the option before it is replaced below, because OnPurchaseMoreCurrency
            // has a value either way and can no longer tell whether a handler was passed.
            CanPurchaseMoreCurrency = onPurchaseMoreCurrency.HasVal;
            // The flags arrive as plain values and are wrapped as bindables, the form in which Set
            // binds to them.
            ShowFrame = showFrame.AsReadBindable();
            ShowBuffs = showBuffs.AsReadBindable();
            ShowQuestTrackerFromUi = showQuestTrackerFromUi.AsReadBindable();
            LocalUser = localUser;
            LocalCharacter = localCharacter;
            OnBuffSelect = onBuffSelect;
            OnQuestSelect = onQuestSelect;
            OnPurchaseMoreCurrency = onPurchaseMoreCurrency.HasValOut(out var purchase) ? purchase : AnswerAtOnce;
        }

        public readonly bool CanPurchaseMoreCurrency;
        public readonly Bindable<bool> ShowFrame;
        public readonly Bindable<bool> ShowBuffs;
        public readonly Bindable<bool> ShowQuestTrackerFromUi;
        public readonly Option<IUser> LocalUser;
        public readonly Option<ICharacter> LocalCharacter;
        public readonly Action<BuffSession, BuffItem> OnBuffSelect;
        public readonly Action<QuestInstanceAndModel, Request> OnQuestSelect;
        public readonly Action<Request> OnPurchaseMoreCurrency;

        /// <summary>
        /// Used when no purchase handler is passed. Responding completes the request, so a click
        /// that reaches it does not leave the buttons disabled.
        /// </summary>
        private static void AnswerAtOnce(Request request) => request.Respond();
    }
}
