using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>The name and story of a piece of loot, standing in the world just beyond it as the viewer sees it.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class LootTooltipWorldWidget : MControllerBehaviour<LootTooltipWorldWidget.Model>
{
    public const float PushRamp = 0.5f;
    public const float MaxPush = 2.5f;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal IUiTextLerper _titleText = null!;
    internal IUiTextLerper _descriptionText = null!;
    internal Button _closeButton = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        var title = _locRepo.Get(m.Item.Localization.Title, []);
        if (m.Quantity > 1)
            title += " x" + m.Quantity.ToString(CultureInfo.InvariantCulture);
        _titleText.TextLerp.Set("", title, Timing.NormalEase.Some<ILerp>());
        // Timed by the new description's length (the field's old text would time a fresh or emptied field wrongly).
        var description = _locRepo.Get(m.Item.Localization.Narrative, []);
        _descriptionText.TextLerp.Set("", description, Timing.GetNormalEase(description).Some<ILerp>());
    }

    public override void End(Action? onFinished)
    {
        _titleText.TextLerp.Set("", Timing.NormalEase.Some<ILerp>());
        _descriptionText.TextLerp.Set(
            "",
            Timing.NearInstantEase.Some<ILerp>(),
            new Option<Action>(() => base.End(onFinished))
        );
    }

    protected override void OnWake()
    {
        base.OnWake();
        _closeButton.Clicked += OnCloseClicked;
    }

    private void OnCloseClicked()
    {
        if (NoM)
            return;
        Log.Info($"{GetType().Name} {Name} Close Clicked");
        M.OnDismiss();
    }

    /// <summary>
    /// Beyond the loot, along the average of the line of sight on the ground and the viewer's facing; the push shrinks
    /// with distance.
    /// </summary>
    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || M.Follow is not { IsValid: true } follow)
            return;
        var toLoot = follow.Position - M.Reader.Position;
        var flat = toLoot with { Y = 0 };
        var ahead = M.Reader.Rotation * new Vector3(0, 0, toLoot.Length());
        var between = flat + (ahead - flat) * PushRamp;
        var length = between.Length();
        Transform.Position =
            length > 0.00001f ? follow.Position + between / length * MathF.Sqrt(MaxPush / length) : follow.Position;
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            Id<InventoryItem> id,
            InventoryItem item,
            int quantity,
            ITref follow,
            ITref reader,
            Action onDismiss
        )
        {
            (Id, Item, Quantity, Follow, Reader, OnDismiss) = (id, item, quantity, follow, reader, onDismiss);
        }

        public readonly Id<InventoryItem> Id;
        public readonly InventoryItem Item;
        public readonly int Quantity;
        public readonly ITref Follow;
        public readonly ITref Reader;
        public readonly Action OnDismiss;
    }
}
