namespace Vexar.Core.Flows;

public partial interface IAppFlow
{
    /// <summary>The equipment screen. Open it with <c>Replace(appFlow.Equip, new EquipNavNode.Model(...), appFlow.Default)</c>.</summary>
    EquipNavNode Equip { get; }
}

public partial interface IAppFlow
{
    /// <summary>The body's customization, opened from the mannequin.</summary>
    BodyCustomizationNavNode BodyCustomization { get; }
}
