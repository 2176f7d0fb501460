namespace Vexar.Core.Ui;

public sealed partial class PopUpEyeNavigationHubViewController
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
            if (HasM)
                _characterStatusWidget.SetInteractable(M.AllowHubInteraction);
            return;
        }

        var option = AvailableOptions[index];
        var mId = MId;
        option.MatchTo(
            source,
            option.RootTarget!,
            time,
            () =>
            {
                if (HasM && mId == MId)
                    FanOut(source, time, index + 1);
            }
        );
    }

    // An eye that may not unfold takes no presses, so that it does not answer one with nothing.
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
            option.HideTo((UiTransform)_characterStatusWidget.Transform, time, OnFirstHidden);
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
                        _characterStatusWidget.SetInteractable(M.AllowHubInteraction);
                }
            );
        }
    }

    /// <summary>
    /// One option: the screen it opens, if it opens one, its title and icon, what a tap on it does, and what makes it
    /// glow, if anything does.
    /// </summary>
    public readonly record struct NavOption(
        Option<INavNode> Node,
        Bindable<string> Label,
        Sprite? Icon,
        bool IsEntry,
        Action? OnClicked,
        IReadable<bool>? Highlight = null
    );

    /// <summary>
    /// Whose eye it is, whether a tap on it unfolds it, and the options, in the order in which they take their places
    /// from the top of the fan. An option that is not in the list has no place in the fan at all.
    /// </summary>
    public readonly record struct Model(
        ICharacter Owner,
        bool AllowHubInteraction,
        bool ShowCompass,
        bool StartExpanded,
        IReadOnlyList<NavOption> Options,
        Action? OnExpandBegin,
        Action? OnCollapseBegin
    ) : IFlowModel
    {
        /// <summary>
        /// The eye of the five fixed options and the two that may be left out, in the order they fan out: the Zedoz,
        /// the quests, the pantry, the profile, the crafting, the shoppe and the map. Each glows by the owner's own
        /// state, where it has one.
        /// </summary>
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
            : this(
                owner,
                allowHubInteraction,
                showCompass,
                startExpanded,
                [
                    .. zedoz.HasVal ? [zedoz.Val with { Highlight = owner.ZedozMessageLogs.HasUnreadLog }] : NoOption,
                    quests with
                    {
                        Highlight = owner.Quests.HasClaimableQuests,
                    },
                    pantry with
                    {
                        Highlight = null,
                    },
                    profile with
                    {
                        Highlight = owner.Mannequin.HasUnlockedOpenSlot,
                    },
                    crafting with
                    {
                        Highlight = null,
                    },
                    shoppe with
                    {
                        Highlight = owner.LocalShoppe.ShouldHighlightMainShoppe,
                    },
                    .. map.HasVal ? [map.Val with { Highlight = null }] : NoOption,
                ],
                onExpandBegin,
                onCollapseBegin
            ) { }

        private static readonly NavOption[] NoOption = [];
    }
}
