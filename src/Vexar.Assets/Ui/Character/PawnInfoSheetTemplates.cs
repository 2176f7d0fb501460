/*
 * Builds the view of a pawn's stat sheet and hands its parts to the controller's fields. A fixed
 * header with the level badge, the title and two tool buttons stands over a scrolling list, whose
 * content starts with only an empty column for the blocks.
 */
namespace Vexar.Assets;

/// <summary>The stat sheet: the pawn's level and title over a long column of blocks, each built as it comes.</summary>
internal sealed class PawnInfoSheetTemplates : IAssetSource
{
    private const float LevelSide = 150;

    public void Register(AssetRegistrar assets) =>
        assets.View<PlayerPawnInfoViewController>(view =>
        {
            var screen = view.Screen(hasBackdrop: false);
            // The two gaps match the row's padding above and below, which leaves exactly LevelSide
            // for the badge.
            var header = screen
                .Plate(Theme.Night with { A = 0.84f })
                .Named("header")
                .AsRow(Theme.Pad, new(Theme.Pad, Theme.Gap), Alignment.Center)
                .Tall(LevelSide + 2 * Theme.Gap);

            var level = header.Box("level").Sized(LevelSide);
            view._levelGo = level.SceneObject;
            // The hexagon is 114 across, 150 less 36, which leaves 18 on each side for the dial
            // made after it.
            level.Icon("hexagon", LevelSide - 36, Theme.Raised).At(Alignment.Center, LevelSide - 36, LevelSide - 36);
            view._levelRimImage = level.Dial(Theme.Accent, LevelSide);
            view._levelRimGo = view._levelRimImage.Holder.SceneObject;
            view._levelText = level.Label(size: Theme.HeadingSize).Bold().Centered().OneLine().Covering().Lerped();

            view._titleText = header.Title().OneLine().Shrinking().Growing().Lerped();
            view._devInspectButton = header.IconButton("search", Theme.Info);
            view._devInspectGo = view._devInspectButton.SceneObject;
            view._clipboardButton = header.IconButton("copy");
            view._clipboardGo = view._clipboardButton.SceneObject;

            var list = screen.List(0);
            view._contentRect = list.Content;
            view._contentSauceRect = list.Content.Column(Theme.Gap).Named("sauces").Hugging();
            view._back = view.Back();
        });
}
