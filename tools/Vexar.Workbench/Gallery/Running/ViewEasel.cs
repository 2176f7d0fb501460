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
