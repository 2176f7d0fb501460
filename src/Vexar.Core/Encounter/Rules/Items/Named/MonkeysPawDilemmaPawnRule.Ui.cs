/*
 * Puts the paw's temptation on screen and keeps the mandala icon that records the granted wishes.
 * ClockTick calls CreateExtempore, which adds a clickable widget; a click runs ShowDilemmaPopUp,
 * which draws the offers and turns them into choices. A taken choice goes through OnOfferAccepted,
 * which ends in RefreshIcon, and clicking the icon opens ShowIconPopUp. The widget's token in
 * _offerExtT ties the steps together: while it is held the countdown to the next temptation stands
 * still, and closing the choice pop-up releases it. Both pop-ups pause the encounter clock and
 * block casting until they close.
 */
namespace Vexar.Core.Encounter;

public sealed partial class MonkeysPawDilemmaPawnRule
{
    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    private void CreateExtempore()
    {
        if (_offerExtT.HasVal)
            return;
        Log.Info($"{nameof(MonkeysPawDilemmaPawnRule)}::CreateExtempore @ {Chassis.DebugName}");
        // Holding the token makes ClockTick return early, so the interval it sets right after this
        // call starts to run only once ClearUp has consumed the token.
        _offerExtT = Chassis
            .Extempui.AddWidget(
                _appResourceRepo.Widgets.ExtempuiItemAnatomy.Id,
                new ItemAnatomyExtempuiWidget.Model(
                    Chassis,
                    M.WidgetAnatomyId,
                    HexStyle.NotificationDefault,
                    M.ClickFxsId,
                    M.WidgetClickStartFxi,
                    M.WidgetClickConfirmFxi,
                    M.WidgetClickCancelFxi,
                    ShowDilemmaPopUp
                )
            )
            .Some();
    }

    private void ShowDilemmaPopUp()
    {
        // The click can come long after the widget was added, so the pawn is checked again here.
        if (!Chassis.IsValid)
            return;
        Log.Info($"{nameof(MonkeysPawDilemmaPawnRule)}::ShowDilemmaPopUp @ {Chassis.DebugName}");

        var show = _uiTransit.Show(ScreenPos.Right);
        // The pause and the block last until ClearUp cancels them; a way out of the pop-up that
        // skipped ClearUp would leave the fight paused.
        var pause = _encounterClock.Pause();
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var wallpaper = _sharedWallpaperUi.Do(show);
        // Going back is switched off, so the player leaves through one of the choices, and each of
        // them runs ClearUp. The spread runs Choices to its end while the model is built, so the
        // offers are drawn at that moment.
        _ui.Do(
            _appResourceRepo.Views.PopUpChoiceVertical,
            view => new PopUpChoiceViewController.Model(
                default,
                "Wish Carefully".Some(),
                default,
                M.Style.Color,
                M.Style.DarkColor,
                [.. Choices(view)],
                new UiGoBack(UiGoBackIconStyle.Exit, null, canGoBack: false)
            ),
            UiSortLayer.PopUp,
            show
        );

        // One of each size, as far as any are left, and always the way out.
        IEnumerable<PopUpChoice> Choices(IUiToken view)
        {
            // A size with nothing left is passed over. With 3 small, 3 medium and 2 big offers,
            // the third pop-up shows a small one, a medium one and the rejection.
            foreach (var offers in new[] { _smallOffers, _mediumOffers, _bigOffers })
                if (TryGetChoiceFromOfferList(offers, () => ClearUp(view, ScreenPos.Left)).HasValOut(out var choice))
                    yield return choice;
            // Rejecting grants nothing and leaves RemainingOffers as it was, but the offers drawn
            // for this pop-up are already gone from their lists.
            yield return new(
                _appResourceRepo.Sprites.GoBackExitIcon.Val.Some(),
                "Reject the Paw's Offers",
                () => ClearUp(view, ScreenPos.Right)
            );
        }

        // Closes the pop-up for a taken and a rejected offer alike; only the side it leaves by
        // differs, left for taken and right for rejected.
        void ClearUp(IUiToken view, ScreenPos exit)
        {
            var hide = _uiTransit.Hide(exit);
            view.End(hide);
            wallpaper.End(hide);
            // Emptying the field lets ClockTick count down again and CreateExtempore add the next
            // widget.
            _offerExtT = _offerExtT.Consume();
            pause.Cancel();
            block.Cancel();
        }
    }

    /// <summary>Draws one offer of a size. It is used up whether or not the player takes it.</summary>
    private Option<PopUpChoice> TryGetChoiceFromOfferList(List<ValidOffer> offers, Action clearUp)
    {
        // The draw removes the offer from the rule's own list, so the same entry cannot come up in
        // a later pop-up.
        if (!offers.TryGetAndRemoveRandom().HasValOut(out var offer))
        {
            Log.Error(
                $"{nameof(MonkeysPawDilemmaPawnRule)}::TryGetChoiceFromOfferList @ {Chassis.DebugName} offers is empty"
            );
            return default;
        }
        // One line for each text; a break after the last would push the choice's text off its middle.
        var text = string.Join("\n", offer.GetAllInfo().Select(info => info.GetStrWithVibeColorTag()));
        return new PopUpChoice(
            default,
            text,
            () =>
            {
                // The wish is granted before the pop-up is cleared, so _acceptedOffers has already
                // grown when the pause ends and ClockTick next reads RemainingOffers.
                OnOfferAccepted(offer);
                clearUp();
            }
        ).Some();
    }

    /// <summary>
    /// Runs after a wish has been added to _acceptedOffers, since both the fill and the label are
    /// worked out from that list's count.
    /// </summary>
    private void RefreshIcon()
    {
        if (_acceptedOffers.Count == 0)
        {
            _iconTokO = _iconTokO.Consume();
            return;
        }

        // The cast avoids whole-number division, which would give 0 until the last wish: with a
        // DilemmaCount of 3 the fill goes 1/3, 2/3, 1. A DilemmaCount below 1 gives a full icon
        // instead of a division by zero.
        var fill = M.DilemmaCount < 1 ? 1 : _acceptedOffers.Count / (float)M.DilemmaCount;

        // The icon's label is drawn on it, so it counts the wishes as a staged effect counts its stages.
        var label = $"{_acceptedOffers.Count}";
        // Later wishes update the icon already on the mandala; adding again would put a second one
        // beside it.
        if (_iconTokO.HasValOut(out var token))
        {
            token.Icon.Fill.Set(fill);
            token.Icon.Label.Set(label);
            return;
        }
        _iconTokO = Chassis
            .Mandala.Add(
                new MandalaIcon(
                    layer: 4,
                    keepWhenMinimized: false,
                    Title.ToPreResolvedLocId(),
                    GetIconDescription().ToPreResolvedLocId(),
                    Vector2.Zero,
                    fill,
                    relativeScale: 1,
                    label,
                    M.Style.Color,
                    M.Style.DarkColor,
                    _mandalaIconRef,
                    _mandalaIconRef,
                    ShowIconPopUp
                )
            )
            .Some();
    }

    /// <summary>
    /// Lists the wishes in the order they were taken, one text to a line, with a wish's payload
    /// texts before those of its rules.
    /// </summary>
    private string GetIconDescription() =>
        string.Join(
            "\n",
            from offer in _acceptedOffers
            from info in offer.GetAllInfo()
            select info.GetStrWithVibeColorTag()
        );

    /// <summary>
    /// Only shows what was granted: it draws no offers and leaves the countdown's state alone. The
    /// texts are built anew at each opening, so they include the latest wish.
    /// </summary>
    private void ShowIconPopUp()
    {
        var pause = _encounterClock.Pause();
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var emblem = _emblemFactory.Get(_mandalaIconRef);
        _ui.Do(
            _appResourceRepo.Views.PopUpAlert,
            view => new PopUpAlertViewController.Model(
                emblem,
                Title.Some(),
                GetIconDescription().Some(),
                Details().Some(),
                default,
                M.Style.Color,
                M.Style.DarkColor,
                new(UiGoBackIconStyle.Exit, request => GoBack(view, request))
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        // Gives back what opening the pop-up took: the emblem, the clock's pause and the cast
        // block. Whatever is added to the opening must be released here too.
        void GoBack(IUiToken view, Request request)
        {
            request.Respond();
            view.End(_uiTransit.Hide(ScreenPos.Right));
            emblem.Dispose();
            pause.Cancel();
            block.Cancel();
        }
    }

    /// <summary>
    /// Counts wishes still to be granted, not offers left in the lists: with a DilemmaCount of 3,
    /// one taken and two rejected pop-ups still leave 2 fingers.
    /// </summary>
    private string Details() =>
        RemainingOffers == 0
            ? "The Monkey's Paw lies curled and dead."
            : $"The Monkey's Paw has {RemainingOffers} fingers yet...";
}
