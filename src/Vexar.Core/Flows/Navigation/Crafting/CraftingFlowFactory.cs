/*
 * Runs the crafting screen as a loop between the recipe book and the pop-up of a picked recipe.
 * NavigateTo settles the table, starts wallpaper and music, and calls ShowRecipeBookUi, whose
 * callbacks close the book for a craft and call the same method again when the craft's request is
 * answered. One token bundle, made per visit, collects the books of that loop and goes into the
 * session, so NavigateFrom can close whichever is showing.
 */
namespace Vexar.Core.Flows;

/// <summary>
/// Builds the crafting screen's node, named "crafting". It opens the recipe book of the table; a recipe picked to
/// craft closes the book for the recipe's pop-up, and the book comes back from the left when that is over.
/// </summary>
public class CraftingFlowFactory : IFlowNodeFactory<CraftingNavNode, CraftingNavNode.Model>
{
    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IInspectRecipeUi _inspectRecipeUi = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    public CraftingFlowFactory() => Resolve.Auto(this);

    public CraftingNavNode Create() => new("crafting", NavigateTo, NavigateFrom);

    private CraftingNavNode.Session NavigateTo(CraftingNavNode.Model m, NavContext context)
    {
        var table = m.Table.ValOr(null);
        // The content is searched only when the model names no table; the lookup then fills the
        // same variable, so past this block the table is set either way.
        if (
            table is null
            && !_contentRepo.TryGetOut(_contentRepo.GetTheOnly<ContentItemManifest>().DefaultCraftingTable, out table)
        )
        {
            // Without a table no screen opens: the alert takes OnFinished as its callback, and the
            // dummy tokens give NavigateFrom a session that it can end like any other.
            _alertUi.Do(
                "No Table!",
                "Could not resolve default crafting table.",
                _alertUi.GenericFailureStyle,
                m.OnFinished
            );
            return new(DummyUiToken.Dummy, MusicToken.Dummy);
        }

        _sharedWallpaperUi.Do(Palette.WallStore);
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiGeneralMusicLabel, _appResourceRepo.Audio.UiGeneralThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        var books = new UiTokenBundle();
        _sharedWallpaperUi.Do();
        _sharedWallpaperUi.SetColor(Palette.WallStore);
        // A local character must be present by now, as the book is built for it. The first book
        // comes from the model's side; later ones come from the left.
        ShowRecipeBookUi(_userPresence.CurrentLocalCharacter!, table!, books, m.Dir, m.OnFinished);
        return new(books, music);
    }

    /// <summary>
    /// The side is read from the model passed in here, so an end pipe can send the book out on
    /// another side than it came in by.
    /// </summary>
    private void NavigateFrom(CraftingNavNode.Model m, NavContext context, CraftingNavNode.Session session)
    {
        _sharedWallpaperUi.End();
        session.UiT.End(_uiTransit.Hide(m.Dir));
        session.MusicT.End();
    }

    /// <summary>
    /// The bundle and onExit are passed along unchanged on each return from a craft, so every book
    /// belongs to the same visit and has the same way out.
    /// </summary>
    private void ShowRecipeBookUi(
        ICharacter character,
        CraftingTable table,
        UiTokenBundle books,
        ScreenPos side,
        Action onExit
    )
    {
        var show = _uiTransit.Show(side);
        _sharedUserHeaderUi.Do(show);
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.Minimal, AnimProtocol.Do);
        // Declared ahead of the call because the exit and craft callbacks capture the variable,
        // which is assigned only when the call returns; until then they find null and skip the
        // ending.
        UiToken? book = null;
        book = _ui.Do(
            _appResourceRepo.Views.PlayerRecipeBook,
            token =>
            {
                // Each showing adds its own token: after two finished crafts, three books have
                // been added in this visit.
                books.Add(token);
                return new PlayerRecipeBookViewController.Model(
                    character,
                    character,
                    CraftingRecipeType.Create,
                    default,
                    table,
                    false,
                    true,
                    InspectRecipe,
                    SelectCraft,
                    new(
                        UiGoBackIconStyle.Exit,
                        _ =>
                        {
                            // The book is ended before the opener is told, so it is already on its
                            // way out when onExit navigates elsewhere.
                            book?.End(_uiTransit.Hide(ScreenPos.Right));
                            onExit();
                        }
                    )
                );
            },
            UiSortLayer.Main,
            show
        );

        // Inspecting opens over the book, which stays where it is, unlike picking a recipe to
        // craft.
        void InspectRecipe(CraftingRecipe recipe) =>
            _inspectItemUi.Do(
                _inspectItemUi.GetContext(character.Some(), default, recipe),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                [ItemAction.LinkToStore]
            );

        // Book and header leave to the left together, the side from which ShowRecipeBookUi brings
        // both back. The return is appended to the caller's request, so it hangs on the pop-up's
        // answer and not on whether the craft succeeded.
        void SelectCraft(CraftRecipeContext craft, CanCraftResult canCraft, Request r)
        {
            var hide = _uiTransit.Hide(ScreenPos.Left);
            book?.End(hide);
            _sharedUserHeaderUi.End(hide);
            _inspectRecipeUi.Do(
                craft,
                canCraft,
                // Whenever the recipe's pop-up answers, the book comes back from the left.
                r.WithAppend(() => ShowRecipeBookUi(character, table, books, ScreenPos.Left, onExit))
            );
        }
    }
}
