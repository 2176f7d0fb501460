namespace Vexar.Workbench;

/// <summary>Sets things up with sample data to be looked at. Every class derived from this is part of the gallery.</summary>
internal abstract class GalleryPage
{
    /// <summary>Builds what is to be seen, steps frames as needed, and calls <see cref="ScenarioRun.Shot"/> for each picture.</summary>
    public abstract void Draw(ScenarioRun run);
}
