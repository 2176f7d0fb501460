namespace Vexar.Core.Character;

/// <summary>
/// The ascension screen's own state: which star the player has picked, and whether the tree turns with the device. The
/// tree view, its header and its flow share one for each opening of the screen.
/// </summary>
public sealed class AscensionUserController(IConfigCanGetSetUser config)
{
    public Bindable<Option<AscensionUserSelection>> CurrentSelection { get; } = new(default);

    public void ToggleOrientationMode()
    {
        var mode = config.Get(Configs.AscensionOrientation);
        AscensionOrientationMode next;
        switch (mode)
        {
            case AscensionOrientationMode.DeviceHeadingIsUp:
                next = AscensionOrientationMode.NorthIsUp;
                break;
            case AscensionOrientationMode.NorthIsUp:
                next = AscensionOrientationMode.DeviceHeadingIsUp;
                break;
            default:
                Log.Error(
                    $"{nameof(AscensionUserController)}::ToggleOrientationMode could not handle {nameof(AscensionOrientationMode)} '{mode}'"
                );
                return;
        }
        config.ActiveUserConfig.Set(Configs.AscensionOrientation, next);
        config.Refresh();
    }

    /// <summary>Marks the new star and unmarks the old one; the binders hear of it even when nothing changed.</summary>
    public void SetSelection(Option<AscensionUserSelection> newSelection)
    {
        Log.Info($"{nameof(AscensionUserController)}::SetSelection s: {newSelection}");
        if (CurrentSelection.Now.HasValOut(out var current) && current.Widget.Exists())
            current.Widget.SetSelected(false);
        if (newSelection.HasValOut(out var chosen))
            chosen.Widget.SetSelected(true);
        CurrentSelection.Set(newSelection);
    }
}

/// <summary>A star the player has picked on the tree, and the widget that shows it.</summary>
public readonly record struct AscensionUserSelection(AscensionVertexId Id, AscensionTreeVertexWidget Widget)
{
    public override string ToString() => $"{Id}";
}
