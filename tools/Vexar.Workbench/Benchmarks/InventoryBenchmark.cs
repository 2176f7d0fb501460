/*
 * Makes 1,000 sample ingredients, gives a new character one of each and opens the inventory screen
 * on them. Opening is timed by a stopwatch over as many frames as it takes; after that, frames are
 * measured with the list at rest and under the wheel. The screen fills only while the host steps,
 * so the drawer is looked for after each frame, and its scroller is used once its contents are
 * there.
 */
using System.Diagnostics;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The inventory with a thousand lines: opening it, and scrolling it from end to end by the wheel.</summary>
internal sealed class InventoryBenchmark : Benchmark
{
    private const int Lines = 1000;

    public override string Summary => "Opening an inventory of 1,000 lines, and frames that scroll it end to end.";

    public override void Run(Bench bench)
    {
        Display.Resize(540, 960);
        var stage = new UiStage(bench.Host);
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        // The samples borrow the anatomy, frame and material of an ingredient that exists, so
        // those ids point to real content.
        var model = content.GetAll<Ingredient>().First();
        // The ids run from 870000 to 870999. Names are padded to four digits, so sorting them as
        // text keeps the order of their numbers: 0042 comes before 0100.
        Ingredient[] made =
        [
            .. Enumerable
                .Range(0, Lines)
                .Select(i => new Ingredient
                {
                    Id = new(870000 + i),
                    KestrumName = $"sample_{i:0000}",
                    Localization = new($"Sample {i:0000}".ToPreResolvedLocId(), LocId.Missing),
                    AnatomyId = model.AnatomyId,
                    FrameId = model.FrameId,
                    MaterialArchetypeId = model.MaterialArchetypeId,
                }),
        ];
        // The samples join the repository before the character is assembled over it and given
        // them.
        content.AppendToRepository(typeof(Ingredient), made);
        var user = new UserBlock(new());
        // The store is a proxy whose type is derived from Unused at run time, so that class must
        // stay open to inheritance and keep a constructor without parameters.
        var character = new CharacterBlocks(NewCharacterDocument.Of("bench"), content).Assemble(
            user,
            System.Reflection.DispatchProxy.Create<IStoreApi, Unused>()
        );
        // One each of 1,000 different items, rather than many of one, is what gives the list its
        // length.
        foreach (var item in made)
            character.Inventory.Delta(item.IdAsInventoryItem, 1);

        // Started only now, so that making the samples and the character is left out of the
        // opening time.
        var watch = Stopwatch.StartNew();
        stage.Ui.Do(
            stage.Views.Of<PlayerInventoryViewController>(),
            new PlayerInventoryViewController.Model(
                "Inventory".ToPreResolvedLocId(),
                user,
                character,
                character,
                _ => { },
                _ => { },
                UiGoBack.None
            )
        );
        PlayerInventoryDrawerWidget? drawer = null;
        // The limit is in real time, not in game time, so the wait ends after 30 seconds even if
        // no drawer gets its contents.
        while (drawer is null && watch.Elapsed.TotalSeconds < 30)
        {
            bench.Host.Step();
            drawer = Scenes
                .FindAll<PlayerInventoryDrawerWidget>()
                .FirstOrDefault(found => found.CurrentContents.HasVal);
        }
        // The animation is skipped and two frames are stepped before the watch is read, so the
        // time includes showing the chosen category.
        drawer!.CategorySelector.TrySelectCatAtLabel("ingredient", AnimProtocol.Skip);
        bench.Host.Step(2);
        bench.Report("ms to open it and show the 1,000 lines", watch.Elapsed.TotalMilliseconds);
        bench.Report("lines in the list", drawer.CurrentContents.Val.Length);

        var scroller = drawer._inventoryScroller;
        bench.MeasureFrames("frame with the list at rest", budgetMs: 16, budgetBytes: 0);
        // One event serves all the runs, so the measured action allocates nothing of its own
        // against the budget of 0 bytes.
        var wheel = new PointerEvent();
        var direction = -1;
        bench.Measure(
            "frame scrolling by the wheel, end to end and back",
            () =>
            {
                // The direction turns only at the ends and is kept in between: -1 carries the
                // progress up to 0.999, then 1 carries it back down to 0.001. The small margins
                // turn it even if the progress stops just short of 0 or 1.
                if (scroller.ScrollerProgress.Now >= 0.999f)
                    direction = 1;
                else if (scroller.ScrollerProgress.Now <= 0.001f)
                    direction = -1;
                // The event is reused, so a mark left by the run before has to be cleared.
                wheel.IsUsed = false;
                wheel.Wheel = new(0, direction);
                scroller.OnWheel(wheel);
                bench.Host.Step();
            },
            runs: 1000,
            budgetMs: 16,
            budgetBytes: 0
        );
        // Set against the 1,000 lines, this count tells whether the list keeps a slot for every
        // line or only for those in view.
        bench.Report("slots that exist", Scenes.FindAll<ItemSlotWidget>().Count(slot => slot.SceneObject.IsActive));
    }

    // The screens never call the store while they are measured.
    public class Unused : System.Reflection.DispatchProxy
    {
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) => null;
    }
}
