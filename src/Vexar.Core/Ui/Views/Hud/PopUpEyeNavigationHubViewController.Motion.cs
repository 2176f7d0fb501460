namespace Vexar.Core.Ui;

[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class PopUpEyeNavigationHubViewController
{
    private void Expand(float time, AnimProtocol p)
    {
        _isOpenCastBlockerGo.SetActive(true);
        _isOpenBgDismissGo.SetActive(true);
        _isOpenBgImage.Set(1, new EaseLerp(time), p);
        _isOpenHighlightImage.Set(1, new EaseLerp(time), p);
        _characterStatusWidget.SetLevelTextActive(true, p);
        _characterStatusWidget.SetInteractable(false);
        _characterStatusWidget.MatchRectTo(_expandedStatusFootprint, time, null);
        FanOut(_expandedStatusFootprint.LocalPosition, FanOutTime(time, AvailableOptions.Count), 0);
        IsExpanded = true;
        M.OnExpandBegin?.Invoke();
        RefreshGlow(p);
        if (p == AnimProtocol.Do)
            _audio.DoUi(_appResourceRepo.Audio.UiEyeHubExpand, _camMaster, _characterStatusWidget);
    }

    // One after another, each taking its share of the time; the eye takes taps again once the last has arrived.
    private void FanOut(Vector3 source, float time, int index)
    {
        if (index >= AvailableOptions.Count)
        {
            _characterStatusWidget.SetInteractable(true);
            return;
        }

        var option = AvailableOptions[index];
        var mId = MId;
        option.MatchTo(
            source,
            option.RootTarget.Val,
            time,
            new Action(() =>
            {
                if (HasM && mId == MId)
                    FanOut(source, time, index + 1);
            }).Some()
        );
    }

    private void Collapse(float time, AnimProtocol p)
    {
        _isOpenCastBlockerGo.SetActive(false);
        _isOpenBgDismissGo.SetActive(false);
        _isOpenBgImage.Set(0, new EaseLerp(time), p);
        _isOpenHighlightImage.Set(0, new EaseLerp(time), p);
        _characterStatusWidget.SetLevelTextActive(false, p);
        _characterStatusWidget.SetInteractable(false);

        // Without options there is nothing to wait for: the eye goes home at once.
        var mId = MId;
        var isFirst = true;
        foreach (var option in AvailableOptions)
            option.HideTo((UiTransform)_characterStatusWidget.Transform, time, new Action(OnFirstHidden).Some());
        if (AvailableOptions.Count == 0)
            OnFirstHidden();

        IsExpanded = false;
        M.OnCollapseBegin?.Invoke();
        RefreshGlow(p);
        if (p == AnimProtocol.Do)
            _audio.DoUi(_appResourceRepo.Audio.UiEyeHubCollapse, _camMaster, _characterStatusWidget);

        void OnFirstHidden()
        {
            if (!isFirst || !HasM || mId != MId)
                return;
            isFirst = false;
            _characterStatusWidget.MatchRectTo(
                _contractedStatusFootprint,
                time,
                () =>
                {
                    if (HasM && mId == MId)
                        _characterStatusWidget.SetInteractable(true);
                }
            );
        }
    }

    /// <summary>One option: the screen it opens, if it opens one, its title and icon, and what a tap on it does.</summary>
    public readonly struct NavOption
    {
        public NavOption(Option<INavNode> node, Bindable<string> label, Sprite icon, bool isEntry, Action onClicked)
        {
            Node = node;
            Label = label;
            Icon = icon;
            IsEntry = isEntry;
            OnClicked = onClicked;
        }

        public readonly Option<INavNode> Node;
        public readonly Bindable<string> Label;
        public readonly Sprite Icon;
        public readonly bool IsEntry;
        public readonly Action OnClicked;
    }

    /// <summary>
    /// Whose eye it is, whether a tap on it unfolds it, and its options: five that every eye has, and the Zedoz and the
    /// map, which an eye may leave out. They fan out the Zedoz first, then the quests, the pantry, the profile, the
    /// crafting, the shoppe and the map, and each glows by the owner's own state, where it has one.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            bool allowHubInteraction,
            bool showCompass,
            bool startExpanded,
            NavOption pantry,
            NavOption crafting,
            NavOption shoppe,
            NavOption profile,
            NavOption quests,
            Option<NavOption> zedoz,
            Option<NavOption> map,
            Action? onExpandBegin,
            Action? onCollapseBegin
        )
        {
            Owner = owner;
            AllowHubInteraction = allowHubInteraction;
            ShowCompass = showCompass;
            StartExpanded = startExpanded;
            Pantry = pantry;
            Crafting = crafting;
            Shoppe = shoppe;
            Profile = profile;
            Quests = quests;
            Zedoz = zedoz;
            Map = map;
            OnExpandBegin = onExpandBegin;
            OnCollapseBegin = onCollapseBegin;
        }

        public readonly ICharacter Owner;
        public readonly bool AllowHubInteraction;
        public readonly bool ShowCompass;
        public readonly bool StartExpanded;
        public readonly NavOption Pantry;
        public readonly NavOption Crafting;
        public readonly NavOption Shoppe;
        public readonly NavOption Profile;
        public readonly NavOption Quests;
        public readonly Option<NavOption> Zedoz;
        public readonly Option<NavOption> Map;
        public readonly Action? OnExpandBegin;
        public readonly Action? OnCollapseBegin;
    }
}
