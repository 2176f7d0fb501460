namespace Vexar.Assets;

/// <summary>The eye at the foot of the map, its options, and the panel beside it.</summary>
internal sealed class HubTemplates : IAssetSource
{
    private const float EyeSide = 200;
    private const float OpenEyeSide = 260;
    private const float EyeLift = 48;
    private const float OpenEyeY = -160;
    private const float FanRadius = 400;

    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpEyeNavigationHubViewController>(nameof(IAppViewRepo.PopUpEyeNavigationHub), Hub);
        assets.View<MapLowerOptionsViewController>(nameof(IAppViewRepo.MapLowerOptions), LowerOptions);
        assets.Widget<PopUpEyeNavigationHubOptionWidget>(nameof(IAppWidgetRepo.PopUpEyeNavigationHubOption), Option);
    }

    private static void Hub(PopUpEyeNavigationHubViewController view)
    {
        view._isOpenBgImage = view.Picture(null, Theme.Scrim).Named("dim").Covering().Fader();
        view._isOpenCastBlockerGo = view.Picture(null, Color.Clear).Named("blocker").Solid().Covering().SceneObject;
        var dismiss = view.Picture(null, Color.Clear).Named("dismiss").Covering();
        view._isOpenBgDismissButton = dismiss.Clickable();
        view._isOpenBgDismissGo = dismiss.SceneObject;

        // Every rectangle that the eye moves between is placed by its middle, since the eye takes on their places.
        var homeY = EyeLift + EyeSide / 2 - 960;
        view._contractedStatusFootprint = view.Box("eye_home").At(Alignment.Center, EyeSide, EyeSide, 0, homeY);
        view._expandedStatusFootprint = view.Box("eye_open")
            .At(Alignment.Center, OpenEyeSide, OpenEyeSide, 0, OpenEyeY);
        view._compassGo = view.Icon("compass", EyeSide + 96, Theme.Edge with { A = 0.35f })
            .At(Alignment.Center, EyeSide + 96, EyeSide + 96, 0, homeY)
            .SceneObject;
        view._isOpenHighlightImage = view.Icon("hoop_thin", OpenEyeSide + 120, Theme.Edge with { A = 0.8f })
            .At(Alignment.Center, OpenEyeSide + 120, OpenEyeSide + 120, 0, OpenEyeY)
            .Fader();
        view._characterStatusWidget = view.Eye(EyeSide).At(Alignment.Center, EyeSide, EyeSide, 0, homeY);
        // What is new behind the folded eye shows as the dot that its options wear for it, on its shoulder: a gold
        // ring around it is how the keys show that they are on it.
        var news = view.Box("news").At(Alignment.Center, 64, 64, EyeSide * 0.36f, homeY + EyeSide * 0.36f);
        view._isHighlightedLerper = news.Fader();
        news.Picture("disc", Theme.Night).Covering();
        news.Picture("disc", Theme.Magic).Covering(8);

        // The resting places lie on an arc over the open eye, the Zedoz's at the top and the others by turns to either
        // side of it, down to the map's at the lower right. An eighth of a turn apart, each title stays clear of the
        // option under it, lit or not.
        view._zedozRoot = Root(view, "zedoz", 90);
        view._questsRoot = Root(view, "quests", 135);
        view._pantryRoot = Root(view, "pantry", 45);
        view._profileRoot = Root(view, "profile", 180);
        view._craftingRoot = Root(view, "crafting", 0);
        view._storeRoot = Root(view, "store", 225);
        view._mapRoot = Root(view, "map", -45);
    }

    private static UiTransform Root(PopUpEyeNavigationHubViewController view, string name, float degrees)
    {
        var angle = float.DegreesToRadians(degrees);
        var (x, y) = (FanRadius * MathF.Cos(angle), OpenEyeY + FanRadius * MathF.Sin(angle));
        var side = PopUpEyeNavigationHubOptionWidget.Side;
        return view.Box($"{name}_place").At(Alignment.Center, side, side, x, y);
    }

    private static void LowerOptions(MapLowerOptionsViewController view)
    {
        var button = view._bookmarkButton = view.IconButton("flag", Theme.Edge)
            .At(Alignment.BottomRight, Theme.Touch, Theme.Touch, -Theme.Margin, EyeLift + 44);
        view._bookmarkGo = button.SceneObject;
        view._bookmarkOpacityLerper = button.Add<FadeGroup>().SceneObject.Add<FadeGroupLerper>();
        view._bookmarkTintLerper = button.Add<ImageColorLerper>(lerper => lerper._target = button.Glyph);
    }

    private static void Option(PopUpEyeNavigationHubOptionWidget option)
    {
        var side = PopUpEyeNavigationHubOptionWidget.Side;
        var rect = option._rect = (UiTransform)option.Transform;
        rect.Pin(Alignment.Center, new(side, side));
        option._scaleLerper = option.Scaler();
        option._positionLerper = option.Add<TransformPositionLerper>(lerper => lerper._target = rect);

        var line = option.Box("line").At(Alignment.Center, 0, 0);
        option._line = line.Add<LineRenderer>(renderer =>
        {
            (renderer.UsesWorldSpace, renderer.PointCount) = (true, 10);
            (renderer.StartColor, renderer.EndColor) = (Theme.Text, Theme.Edge with { A = 0.4f });
            renderer.SharedMaterial = Materials.Glow;
        });
        // Full width in units of the world, as the line draws it: some ten units of the interface on a phone's screen.
        option._lineWidthLerper = line.Add<LineWidthLerper>(lerper =>
            (lerper._target, lerper.WidthScaleMult) = (option._line, 0.05f)
        );

        var face = option.Picture("button_round", Theme.Panel);
        option._bgExposureLerper = face.Exposer();
        // The whole option takes presses, its title too; Tab rings its face.
        option._crier = face.KeyStopped(
            option.Picture(null, Color.Clear).Named("press").Covering(new Padding(0, 0, 0, -80)).Crier()
        );
        option._isSelectedLerper = face.Picture("hoop", Theme.Accent).Covering(-6).Fader();
        option._iconImage = face.Icon(null, 120, Theme.Text);
        option._iconExposureLerper = option._iconImage.Exposer();
        // What is new behind an option shows as the dot that the tabs wear for it, on the option's shoulder: a ring
        // around it is how the keys show where they are.
        var news = face.Box("news").At(Alignment.TopRight, 56, 56, -4, -4);
        option._isHighlightedLerper = news.Fader();
        news.Picture("disc", Theme.Night).Covering();
        news.Picture("disc", Theme.Magic).Covering(8);
        var title = option.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Outlined();
        title.At(Alignment.Bottom, 320, 48, 0, -52);
        option._titleExposureLerper = title.Exposer();
        option._titleLerper = title.Lerped();
    }
}
