using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A recipe's card in the recipe book: its model, its title, how many times the owner could craft it with what they
/// hold, a frame that is red while it cannot be crafted here, and buttons to craft and to inspect it.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerRecipeWidget : MControllerBehaviour<PlayerRecipeWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTransform _canCraftRect = null!;
    internal UiTransform _anatomyRoot = null!;
    internal ColorLerper _frameColorLerper = null!;
    internal UiTextLerper _titleText = null!;
    internal TmpUiTextLerper _quantityText = null!;
    internal VexarButton _craftButton = null!;
    internal VexarButton _inspectButton = null!;

    private Option<AssetPoolResult<InventoryItemAnatomy>> _anatomyFpO;
    private readonly List<AssetPoolRef> _canCraftIds = [];

    /// <summary>The recipe lookup's latest answer for this card, kept whole for the book that owns it.</summary>
    [NotCopied]
    public CanCraftResult CanCraft;

    public Option<CraftingRecipe> ActiveRecipe => HasM ? M.Subject.Some() : default;
    internal string QuantityText => _quantityText.Tmp.Text;

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(_locRepo.Get(m.Subject.Localization.Title, []));
        SetCanCraft(m.InitialCanCraft);
        RefreshVisual();
    }

    /// <summary>Takes a new answer of the recipe lookup, and shows it in the count and the frame.</summary>
    public void SetCanCraft(CanCraftResult canCraft)
    {
        CanCraft = canCraft;
        RefreshQuantity();
        _frameColorLerper.Set(canCraft.Val ? Palette.White : Palette.ScaryRed, Timing.ShortEase, AnimProtocol.Do);
    }

    /// <summary>Adds a coloured line of text under the card's count.</summary>
    public void DoFeedback(string title, Option<Color> color) =>
        _canCraftIds.Add(
            _pools
                .GetForUi(
                    _appResourceRepo.Widgets.PlayerRecipeFeedback.Id,
                    _canCraftRect,
                    new PlayerRecipeFeedbackWidget.Model(title, color),
                    null
                )
                .Ref
        );

    /// <summary>How many times the owner could craft the recipe with what they hold; "*" for a recipe of no inputs.</summary>
    internal static string CountText(CraftingRecipe recipe, ICharacterInventory inventory)
    {
        if (recipe.Input.Length == 0)
            return "*";
        var n = recipe
            .Input.Select(input =>
                input.Quantity == 0
                    ? 0
                    : (long)Math.Floor(inventory.Count(input.InventoryItemId) / (double)input.Quantity)
            )
            .Min();
        return $"({Math.Max(0, n).ToString(CultureInfo.InvariantCulture)})";
    }

    protected override void OnWake()
    {
        base.OnWake();
        _craftButton.OnClicked.Subscribe(OnCraftClicked);
        _inspectButton.OnClicked.Subscribe(OnInspectClicked);
    }

    private void OnCraftClicked()
    {
        if (HasM)
            M.OnCraft();
    }

    private void OnInspectClicked()
    {
        if (HasM)
            M.OnInspect();
    }

    protected override void DisposeM()
    {
        _anatomyFpO = _anatomyFpO.Consume();
        _canCraftIds.ForEach(line => line.Dispose());
        _canCraftIds.Clear();
    }

    private void RefreshQuantity()
    {
        if (NoM)
            return;
        if (M.Subject.Input.Length == 0)
            Log.Error(
                $"{GetType().Name}::RefreshQuantity encountered {M.Subject.GetType().Name} {M.Subject.KestrumName} with no input"
            );
        _quantityText.TextLerp.Set(CountText(M.Subject, M.Owner.Inventory));
    }

    private void RefreshVisual()
    {
        _anatomyFpO = _anatomyFpO.Consume();
        var mId = MId;
        _anatomyFpO = _pools
            .GetForUi(
                M.Subject.AnatomyId.As<InventoryItemAnatomy>(),
                _anatomyRoot,
                response =>
                {
                    if (HasM && mId == MId && response.FabO.HasValOut(out var anatomy))
                        anatomy.SetContext(
                            ScalingSpace.Ui,
                            1,
                            InventoryItemAnatomyState.Inert,
                            InventoryItemAnatomyRefNode.Slot
                        );
                }
            )
            .Some();
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            ICharacter owner,
            ICharacter viewer,
            CraftingRecipe subject,
            CraftingTable table,
            CanCraftResult initialCanCraft,
            Action onCraft,
            Action onInspect
        )
        {
            (Owner, Viewer, Subject, Table, InitialCanCraft, OnCraft, OnInspect) = (
                owner,
                viewer,
                subject,
                table,
                initialCanCraft,
                onCraft,
                onInspect
            );
        }

        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly CraftingRecipe Subject;
        public readonly CraftingTable Table;
        public readonly CanCraftResult InitialCanCraft;
        public readonly Action OnCraft;
        public readonly Action OnInspect;
    }
}
