using Vexar.Core.Content;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>Takes pictures of real views, each opened with a sample model and closed again.</summary>
internal sealed class ViewEasel(ScenarioRun run, params object[] systems)
{
    public UiStage Stage { get; } = new(run.Host, systems);

    /// <summary>Speaks the content's first language, as a new player's game does.</summary>
    public IContentRepo InFirstLanguage()
    {
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        return content;
    }

    /// <summary>Opens the nebula behind the pictures, whose view can hold what a page lays out by hand.</summary>
    public PopUpWallpaperViewController Nebula()
    {
        Stage.Ui.Do(Stage.Views.PopUpWallpaperNebula, new PopUpWallpaperViewController.Model());
        run.StepFor(0.2f);
        return Scenes.FindAll<PopUpWallpaperViewController>().Single(view => view.Id.HasVal);
    }

    /// <summary>
    /// Lays a slot for <paramref name="item"/> (none for an empty one) into <paramref name="grid"/>, as the game shows
    /// one that holds <paramref name="contents"/>; one that is not pressable shows no response to a tap.
    /// </summary>
    public void Slot(
        UiTransform grid,
        Option<Id<InventoryItem>> item,
        SlotStyle style,
        SlotContents contents,
        SlotContext context,
        ItemSlotWidget.Mode? mode = null,
        bool isPressable = true
    )
    {
        var slots = Resolve.Find<IItemSlotFactory>()!;
        Stage.Presentation.Assets.Pools.GetForUi(
            slots.GetItemSlotId(item),
            grid,
            response =>
            {
                if (!response.HasFabOut(out var slot))
                    return;
                Action<ItemSlotWidget>? onClicked = isPressable ? _ => { } : null;
                slot.Set(new(default, default, style, contents, context, AnimProtocol.Skip, onClicked, null));
                if (mode is { } shown)
                    slot.SetMode(shown, AnimProtocol.Skip);
            }
        );
    }

    /// <summary>Takes one picture of the view as it opens, and one more after each of the steps.</summary>
    public void Show<T>(string name, ViewController<T> view, T model, params Action[] steps)
        where T : struct, IFlowModel
    {
        var token = Stage.Ui.Do(view, model);
        run.StepFor(1.2f);
        run.Shot(name);
        foreach (var (index, step) in steps.Index())
        {
            step();
            run.StepFor(0.8f);
            run.Shot($"{name}_{index + 1}");
        }

        token.End();
    }
}
