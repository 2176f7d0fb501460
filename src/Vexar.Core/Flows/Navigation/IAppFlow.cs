namespace Vexar.Core.Flows;

/// <summary>
/// The nav node of each of the app's screens, and the pipes to navigate with. Going forward, a screen enters from the
/// right and leaves to the left; going back, the other way round. A node is built on its first request and the same
/// node is handed out ever after.
/// </summary>
[ResolvableAsStatic]
public interface IAppFlow
{
    /// <summary>The ascension tree, opened at a waystone.</summary>
    AscensionTreeNavNode AscensionTree { get; }

    /// <summary>The Zedoz device. Open it with <c>Replace(appFlow.Zedoz, new ZedozNavNode.Model(...), appFlow.Default)</c>.</summary>
    ZedozNavNode Zedoz { get; }

    /// <summary>The credits, opened from the settings.</summary>
    CreditsNavNode Credits { get; }

    /// <summary>The settings screen. Open it with <c>Replace(appFlow.Settings, new SettingsNavNode.Model(...), appFlow.Default)</c>.</summary>
    SettingsNavNode Settings { get; }

    /// <summary>The equipment screen. Open it with <c>Replace(appFlow.Equip, new EquipNavNode.Model(...), appFlow.Default)</c>.</summary>
    EquipNavNode Equip { get; }

    /// <summary>The store of one store deployment.</summary>
    StoreNavNode Store { get; }

    /// <summary>The crafting screen of a table.</summary>
    CraftingNavNode Crafting { get; }

    /// <summary>The celebration of rewards on the map.</summary>
    CelebrationNavNode Celebration { get; }

    /// <summary>The body's customization, opened from the mannequin.</summary>
    BodyCustomizationNavNode BodyCustomization { get; }

    IPipe<INavModel, NavContext> NoPipe { get; }
    IPipe<INavModel, NavContext> DefaultStartPipe { get; }
    IPipe<INavModel, NavContext> DefaultEndPipe { get; }
    IPipe<INavModel, NavContext> GoBackStartPipe { get; }
    IPipe<INavModel, NavContext> GoBackEndPipe { get; }
    FlowPipeAllSet Default { get; }
    FlowPipeAllSet GoBack { get; }
    FlowPipeStartSet DefaultStart { get; }
    FlowPipeStartSet GoBackStart { get; }
    FlowPipeEndSet DefaultEnd { get; }
    FlowPipeEndSet GoBackEnd { get; }
}
