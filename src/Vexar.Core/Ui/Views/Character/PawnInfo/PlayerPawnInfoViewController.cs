using System.Collections;

namespace Vexar.Core.Ui;

/// <summary>
/// The stat sheet: every stat of one pawn, in titled blocks, under a header with its title and level. The blocks are
/// built one a frame once the sheet shows, so that opening it never stalls a frame; it is a snapshot of that moment.
/// </summary>
public partial class PlayerPawnInfoViewController : ViewController<PlayerPawnInfoViewController.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _deviceClipboard = null!;

    internal BackWidget _back = null!;
    internal VexarButton _devInspectButton = null!;
    internal SceneObject _devInspectGo = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _levelText = null!;
    internal Image _levelRimImage = null!;
    internal SceneObject _levelRimGo = null!;
    internal SceneObject _levelGo = null!;
    internal UiTransform _contentRect = null!;
    internal UiTransform _contentSauceRect = null!;
    internal VexarButton _clipboardButton = null!;
    internal SceneObject _clipboardGo = null!;

    private readonly List<AssetPoolRef> _fabs = [];
    private Option<Routine> _fillCr;

    private readonly PreventionStatAsBoolWidgetMFactory _boolMf = new();
    private readonly IntStatWidgetMFactory _intMf = new(0);
    private readonly IntWithMaxStatWidgetMFactory _intWithMaxMf = new(0);
    private readonly MultiplierStatWidgetMFactory _multiplierMf = new(false, default, default, 0);
    private readonly MultiplierStatAsPercentWidgetMFactory _multiplierPercentMf = new(false, default, default, 0);
    private readonly MultiplierStatAsPercentWidgetMFactory _multiplierAsDeltaMf = new(true, default, default, -1);
    private readonly MultiPercentCompareWidgetMFactory _multiPercentCompareMf = new();
    private readonly FloatStatWidgetMFactory _floatMf = new(0);
    private readonly FloatStatAsPercentWidgetMFactory _floatPercentMf = new(0);
    private readonly FloatStatPerSecondWidgetMFactory _floatPerSecondMf = new(0);
    private readonly FloatStatAsTimeSecondsWidgetMFactory _floatAsTimeMf = new(0);
    private readonly DefenseCompareWidgetMFactory _defenseMf = new();

    /// <summary>Whether the routine that builds the blocks is still at work.</summary>
    internal bool IsFilling => _fillCr.HasVal;

    /// <summary>How many rows, titles and spacers the sheet has asked for so far.</summary>
    internal int RequestedCount => _fabs.Count;

    protected override void OnWake()
    {
        base.OnWake();
        _devInspectButton.OnClicked.Subscribe(OnDevInspectClicked);
        _clipboardButton.OnClicked.Subscribe(OnClipboardButtonClicked);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _clipboardGo.SetActive(_config.Get(Configs.ShowUserSafeDataCopyButtons));
        _titleText.TextLerp.Set(m.Subject.LocalizedTitle);
        _back.Set(new BackWidget.Model(m.GoBack, false));
        RefreshLevel();
        _devInspectGo.SetActive(m.ShowDevInspect);
    }

    /// <summary>The level, with a rim of the experience towards the next; a pawn with no character has a full rim.</summary>
    public void RefreshLevel()
    {
        if (M.SourceCharacter.HasValOut(out var character))
        {
            _levelGo.SetActive(true);
            _levelRimGo.SetActive(true);
            var level = character.Stats.Level;
            var required = _contentRepo.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(level).XpRequired;
            // A next level that asks for no experience is already earned: its rim is full, not the nothing of 0 / 0.
            var share = (float)character.Stats.Xp / required;
            _levelRimImage.FillAmount = float.IsNaN(share) ? 1 : Math.Clamp(share, 0, 1);
            _levelText.TextLerp.Set(level.ToInvariantString());
        }
        else if (M.Subject.Stats.Get(CommonStat.Level, out var level))
        {
            _levelGo.SetActive(true);
            _levelText.TextLerp.Set(level.ToInvariantString());
            _levelRimGo.SetActive(true);
            _levelRimImage.FillAmount = 1;
        }
        else
            _levelGo.SetActive(false);
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        _fillCr = StartRoutine(FillStats()).Some();
        Layout.RebuildNow(_contentRect);
    }

    /// <summary>Builds the sheet, one block a frame.</summary>
    public IEnumerator FillStats()
    {
        var fill = new FillState(
            M.Subject.Stats,
            _appResourceRepo.Sprites,
            _contentRepo.GetTheOnly<GameConstantsManifest>(),
            _appResourceRepo.Palette,
            !M.ShowFullInfo
        );
        AddSauces(fill);
        AddBigSpace(_contentRect);
        yield return null;
        AddPrimaryBlock(fill);
        yield return null;
        AddDefenseBlocks(fill);
        yield return null;
        AddCombatEffectBlock(fill);
        yield return null;
        AddBodyPanacheAndProjectileBlocks(fill);
        yield return null;
        _fillCr = default;
    }

    public void OnClipboardButtonClicked()
    {
        if (NoM || !M.SourceCharacter.HasValOut(out var character) || character is not ICanCopyToUserClipboard copy)
            return;
        _deviceClipboard.Copy(copy.GetUserClipboardStr(_contentRepo, _locRepo).ToString(Formatting.Indented));
    }

    public void OnDevInspectClicked()
    {
        if (NoM)
            return;
        M.OnShowDevInspect();
    }

    /// <summary>"vs" and the name of what a defence stands against.</summary>
    public string GetVsStr(string vsWhatKey) =>
        _locRepo.GetAsEngineKey(AppLocKey.CombatDefensesStat_Vs, [_locRepo.GetAsEngineKey(vsWhatKey, [])]);

    protected override void DisposeM()
    {
        _fillCr = _fillCr.ConsumeAndStop(this);
        _fabs.ConsumeAndClear();
        _back.End();
        base.DisposeM();
    }

    /// <summary>What the routine reads once, at its first step.</summary>
    private readonly record struct FillState(
        StatBlock Stats,
        IAppSpriteRepo Sprites,
        GameConstantsManifest GameConst,
        IAppPaletteRepo Palette,
        bool HideDefaultStats
    );

    public readonly struct Model : IFlowModel
    {
        /// <param name="subject">The pawn whose stats are listed.</param>
        /// <param name="sourceCharacter">The character that the pawn stands for, which gives the level and the copy.</param>
        /// <param name="showFullInfo">Also the rows whose stats are at their defaults.</param>
        public Model(
            IPawnChassis subject,
            Option<ICharacter> sourceCharacter,
            bool showDevInspect,
            bool showFullInfo,
            Action onShowDevInspect,
            UiGoBack goBack
        )
        {
            Subject = subject;
            SourceCharacter = sourceCharacter;
            ShowDevInspect = showDevInspect;
            ShowFullInfo = showFullInfo;
            OnShowDevInspect = onShowDevInspect;
            GoBack = goBack;
        }

        public readonly IPawnChassis Subject;
        public readonly Option<ICharacter> SourceCharacter;
        public readonly bool ShowDevInspect;
        public readonly bool ShowFullInfo;
        public readonly Action OnShowDevInspect;
        public readonly UiGoBack GoBack;
    }
}
