namespace Vexar.Core.Tests;

public sealed class CraftInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CraftInputTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A tapped ingredient glides into the table, following it, and says once that it is in; one ended on its way
    // never says so.
    [Fact]
    public void ATappedIngredientGlidesIntoTheTableAndSaysSoOnce()
    {
        var assets = _stage.Presentation.Assets;
        var item = TestItems.Add(_stage).A;
        var table = new SceneObject("table").Transform;
        table.Position = new(0, 3, 0);
        var (selected, putIn) = (0, 0);
        CraftRecipeInputWidget Lay() =>
            assets
                .Pools.GetForUi(
                    assets.Resources.Widgets.CraftRecipeInput.Id,
                    assets.World,
                    new CraftRecipeInputWidget.Model(item, new TransformTref(table), () => selected++, () => putIn++),
                    null
                )
                .Fab.Val;
        var ingredient = Lay();
        var ended = Lay();
        _host.StepFor(0.5f);

        ingredient._crier.OnClickStart.Invoke();
        ended._crier.OnClickStart.Invoke();
        _host.StepFor(0.2f);
        ended.End();
        table.Position = new(2, 3, 0);
        _host.StepFor(2);

        Assert.Equal((2, 1, true), (selected, putIn, ingredient.HasBeenPutInTable));
        Assert.True(Vector3.Distance(ingredient.T.Position, table.Position) < 1, "the table it moved to followed");
        _host.StepFor(0.5f);
        Assert.Equal(1, putIn);
        Assert.Empty(_host.Errors);
    }

    // At thirty frames a second an ingredient covers a sixth of what is left of its way each frame, and is in the table
    // on the first frame whose step would bring it nearer than a tenth, without taking that step.
    [Fact]
    public void AGlidingIngredientCoversASixthOfItsWayEachFrameAndStopsShortOfItsLastStep()
    {
        _host.FrameLength = 1f / 30;
        var assets = _stage.Presentation.Assets;
        var item = TestItems.Add(_stage).A;
        var table = new SceneObject("table").Transform;
        var putIn = 0;
        var ingredient = assets
            .Pools.GetForUi(
                assets.Resources.Widgets.CraftRecipeInput.Id,
                assets.World,
                new CraftRecipeInputWidget.Model(item, new TransformTref(table), () => { }, () => putIn++),
                null
            )
            .Fab.Val;
        _host.StepFor(0.5f);
        table.Position = ingredient.T.Position + Vector3.UnitY;

        ingredient._crier.OnClickStart.Invoke();
        var frames = 0;
        while (putIn == 0 && frames < 30)
        {
            _host.Step();
            frames++;
            if (putIn == 0)
                Assert.Equal(MathF.Pow(5f / 6, frames), Vector3.Distance(ingredient.T.Position, table.Position), 3);
        }

        Assert.Equal((13, 1), (frames, putIn));
        Assert.Equal(MathF.Pow(5f / 6, 12), Vector3.Distance(ingredient.T.Position, table.Position), 3);
    }

    // An ingredient takes taps once its visual is there; one whose visual cannot be found takes none, also where the
    // same widget took taps for the ingredient it showed before.
    [Fact]
    public void AnIngredientWhoseVisualIsNotFoundTakesNoTap()
    {
        var assets = _stage.Presentation.Assets;
        var item = TestItems.Add(_stage).A;
        var unseen = new Ingredient
        {
            Id = new(9099),
            KestrumName = "unseen",
            AnatomyId = new("no_such_anatomy", item.AnatomyId.FolderName.Some()),
            FrameId = item.FrameId,
            MaterialArchetypeId = item.MaterialArchetypeId,
        };
        var table = new TransformTref(new SceneObject("table").Transform);
        var selected = new List<string>();
        CraftRecipeInputWidget.Model Model(InventoryItem of) =>
            new(of, table, () => selected.Add(of.KestrumName), () => { });
        CraftRecipeInputWidget Lay(InventoryItem of) =>
            assets.Pools.GetForUi(assets.Resources.Widgets.CraftRecipeInput.Id, assets.World, Model(of), null).Fab.Val;
        var (seen, lost) = (Lay(item), Lay(unseen));
        _host.StepFor(0.5f);

        lost._crier.ClickByKey();
        seen._crier.ClickByKey();
        Assert.Equal(["newt_eye"], selected);

        seen.End();
        seen.Set(Model(unseen));
        _host.StepFor(0.5f);
        seen._crier.ClickByKey();
        Assert.Equal(["newt_eye"], selected);
        Assert.False(seen.HasBeenClicked);
    }

    // A tap sparks where the ingredient stands and starts a glow that follows it; a second tap on its way sparks again
    // and swaps the glow for a new one, and the glow goes out in the table.
    [Fact]
    public void ATapSparksAndGlowsUntilTheTableAndASecondTapSwapsTheGlow()
    {
        var assets = _stage.Presentation.Assets;
        var item = TestItems.Add(_stage).A;
        var table = new SceneObject("table").Transform;
        table.Position = new(0, 3, 0);
        var selected = 0;
        var ingredient = assets
            .Pools.GetForUi(
                assets.Resources.Widgets.CraftRecipeInput.Id,
                assets.World,
                new CraftRecipeInputWidget.Model(item, new TransformTref(table), () => selected++, () => { }),
                null
            )
            .Fab.Val;
        _host.StepFor(0.5f);
        HashSet<ImpulseFx> sparks = [];

        ingredient._crier.OnClickStart.Invoke();
        _host.Step();
        sparks.UnionWith(Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM));
        var glow = Assert.Single(Glows());
        Assert.Equal(ingredient.Style, glow.M.Style.Now);

        ingredient._crier.OnClickStart.Invoke();
        _host.Step();
        sparks.UnionWith(Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM));
        Assert.NotSame(glow, Assert.Single(Glows()));
        Assert.Equal((2, 2), (selected, sparks.Count));

        _host.StepFor(2);
        Assert.True(ingredient.HasBeenPutInTable);
        Assert.Empty(Glows());
        Assert.Empty(_host.Errors);

        static SustainedFx[] Glows() => [.. Scenes.FindAll<SustainedFx>().Where(fx => fx.HasM && fx.DoPlay)];
    }

    // The ingredients lie evenly along the middle of the strip below the table. A player who taps none for a while is
    // told what to do and the first is lit; a tap hushes the words, and each ingredient that lands grows the table's aim
    // and lights the next.
    [Fact]
    public void TheIngredientsLieEvenlyAndAnIdlePlayerIsToldWhatToDo()
    {
        var (a, b) = TestItems.Add(_stage);
        IItemAndQuantity[] input =
        [
            new ItemAndQuantity(a.IdAsInventoryItem, 1),
            new ItemAndQuantity(b.IdAsInventoryItem, 1),
            new ItemAndQuantity(a.IdAsInventoryItem, 3),
        ];
        _stage.Ui.Do(
            _stage.Views.PopUpCraftRecipe,
            new PopUpCraftRecipeViewController.Model(default, HexStyle.Default, input, (_, _) => { }, () => { }),
            UiSortLayer.PopUp
        );
        _host.StepFor(1);
        var scene = Scenes.FindAll<PopUpCraftRecipeViewController>().Single(view => view.Id.HasVal);
        var ingredients = scene.InputFabs.Select(loan => loan.Fab.Val).ToArray();
        var rect = scene._inputSpawnFootprint.Rect;
        Assert.True(rect.Width > 0 && rect.Height > 0);
        for (var i = 0; i < 3; i++)
        {
            var at = ingredients[i].T.LocalPosition;
            Assert.Equal(rect.X + rect.Width * (i + 1) / 4, at.X, 0.01f);
            Assert.Equal(rect.Y + rect.Height / 2, at.Y, 0.01f);
        }
        Assert.Equal(new Vector3(0.5f), scene.GetCraftingTableFxScale());
        Assert.Equal("", scene._tutorialText.Text);
        Assert.DoesNotContain(ingredients, ingredient => ingredient._highlightGo.IsActive);

        _host.StepFor(1.5f);
        Assert.Equal("Select your recipe ingredients:", scene._tutorialText.Text);
        Assert.Equal([true, false, false], ingredients.Select(ingredient => ingredient._highlightGo.IsActive));

        // The table flashes as the ingredient lands in it.
        ingredients[0]._crier.OnClickStart.Invoke();
        var landing = _stage.Presentation.Assets.Resources.Prefabs.CraftAddInputDefault.Id.ResourceName;
        var flashed = false;
        for (var i = 0; i < 20; i++)
        {
            _host.StepFor(0.1f);
            flashed |= Scenes.FindAll<ImpulseFx>().Any(fx => fx.HasM && fx.SceneObject.Name == landing);
        }
        Assert.True(flashed);
        Assert.True(ingredients[0].HasBeenPutInTable);
        Assert.Equal("", scene._tutorialText.Text);
        // Once tapped, the table closes on its aim quickly.
        Assert.Equal(0.5f + 2f / 3, scene._craftingTableFootprint.LocalScale.X, 0.01f);
        Assert.True(ingredients[1]._highlightGo.IsActive);
    }

    // The scene before a craft: each tapped ingredient goes into the table, and once the last has settled the craft is
    // handed over once, with the recipe's inputs, an unknown item left out; the scene ends when the opener answers.
    [Fact]
    public void EveryIngredientInTheTableHandsTheCraftOverOnceAndTheAnswerEndsTheScene()
    {
        var (a, b) = TestItems.Add(_stage);
        IItemAndQuantity[] input =
        [
            new ItemAndQuantity(a.IdAsInventoryItem, 1),
            new ItemAndQuantity(Id<InventoryItem>.CastFrom(new Id<Ingredient>(987654)), 1),
            new ItemAndQuantity(b.IdAsInventoryItem, 2),
        ];
        var handedOver = new List<(IItemAndQuantity[] Input, IRequest Request)>();
        var finished = 0;
        var loopingAtHandOver = new List<(bool, bool)>();
        IUiToken? token = null;
        token = _stage.Ui.Do(
            _stage.Views.PopUpCraftRecipe,
            new PopUpCraftRecipeViewController.Model(
                default,
                HexStyle.Default,
                input,
                (given, request) =>
                {
                    handedOver.Add((given, request));
                    loopingAtHandOver.Add(Looping());
                },
                // As the openers do, the scene is closed once it has finished.
                () =>
                {
                    finished++;
                    token?.End();
                }
            ),
            UiSortLayer.PopUp
        );
        _host.StepFor(0.5f);
        // Without its discovery the table says so, and hums and turns in its own way; it stops before the opener shows
        // what was made.
        Assert.Contains(
            $"PopUpCraftRecipeViewController could not resolve item discovery '{default(Id<ItemDiscovery>)}'",
            _host.Errors.Select(entry => entry.Message)
        );
        Assert.Equal((true, true), Looping());
        var scene = Scenes.FindAll<PopUpCraftRecipeViewController>().Single(view => view.Id.HasVal);
        var ingredients = scene.InputFabs.Select(loan => loan.Fab.Val).ToList();
        Assert.Equal(2, ingredients.Count);

        // Tapped before it was due, the scene never tells the player what to do.
        foreach (var ingredient in ingredients)
        {
            ingredient._crier.OnClickStart.Invoke();
            _host.StepFor(2);
            Assert.Equal("", scene._tutorialText.Text);
        }
        _host.StepFor(1);
        var (given, request) = Assert.Single(handedOver);
        Assert.Equal([(false, false)], loopingAtHandOver);
        Assert.Same(input, given);
        Assert.Contains(
            "PopUpCraftRecipeViewController::ShowTutorial could not get first fab from _inputFabs",
            _host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message)
        );
        Assert.Equal(0, finished);

        request.Respond();
        Assert.Equal(1, finished);
        _host.StepFor(1);
        Assert.Single(handedOver);

        static (bool Sound, bool Effect) Looping() =>
            (
                Scenes.FindAll<Voice>().Any(voice => voice.IsPlaying && voice.Loops),
                Scenes.FindAll<SustainedFx>().Any(fx => fx.HasM && fx.DoPlay)
            );
    }
}
