/*
 * Builds a message row from its list of components. Set stores the model, subscribes to the avatar
 * and walks the components; the one-argument CreateComponent picks a template by the component's
 * type, and the generic one borrows the widget and keeps its pool reference. DisposeM gives the
 * parts back before the base lets go of the model. GetVirtualContentHeight stands apart from this:
 * it uses only the layout's settings and the model passed to it.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// One message in a conversation: the sender's portrait beside its parts, stacked in order: words, pictures and
/// symbols to dial. The parts are borrowed from the pools while the message is shown.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozMessageLogMessageWidget
    : MControllerBehaviour<ZedozMessageLogMessageWidget.Model>,
        IHasVirtualContentHeight<ZedozMessageLogMessageWidget.Model>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal UiTransform _messagesRect = null!;
    internal StackLayout _layoutGroup = null!;
    internal VexarButton _selectMessageButton = null!;
    internal SceneObject _selectMessageGo = null!;
    internal VexarButton _selectAvatarButton = null!;
    internal SceneObject _avatarGo = null!;
    internal RawImage _avatarImage = null!;

    /// <summary>
    /// One reference per part made, in message order. A component of an unknown kind adds none, so
    /// ComponentCount can be lower than the number of components.
    /// </summary>
    private readonly List<AssetPoolRef> _componentFabs = [];
    private CancelBundle _cancels = new();

    /// <summary>The parts borrowed for the message on show.</summary>
    internal int ComponentCount => _componentFabs.Count;

    /// <summary>
    /// Subscribed here and not in Set, so a row that is set again does not call its handlers twice
    /// for one press.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _selectMessageButton.OnClicked.Subscribe(OnSelectMessageClicked);
        _selectAvatarButton.OnClicked.Subscribe(OnSelectAvatarClicked);
    }

    private void OnSelectMessageClicked()
    {
        if (HasM)
            M.OnSelectMessage();
    }

    private void OnSelectAvatarClicked()
    {
        if (HasM)
            M.OnSelectAvatar();
    }

    public override void Set(Model m)
    {
        // Has to run first, because the generic CreateComponent reads M.OnDialSelect while the
        // parts are built.
        base.Set(m);
        // The texture may become valid later than this call; until DisposeM clears the
        // subscription, the callback can still fill the portrait.
        _cancels += m.Avatar.RegisterValidChange(texture =>
        {
            _avatarGo.SetActive(true);
            _avatarImage.Texture = texture;
        });
        _selectMessageGo.SetActive(false);
        foreach (var component in m.Message.Components)
            CreateComponent(component);
    }

    private void CreateComponent(IZedozMessageComponent component)
    {
        // Matching on the runtime type gives each part its static type, which the generic
        // CreateComponent needs to pair it with a widget. A new kind needs a case here, a widget
        // and a template in the repo.
        switch (component)
        {
            case ZedozTextMessageComponent text:
                CreateTextComponent(text);
                break;
            case ZedozImageMessageComponent image:
                CreateImageComponent(image);
                break;
            case ZedozDialSequenceMessageComponent dial:
                CreateDialSequenceComponent(dial);
                break;
            default:
                // An unknown kind is logged and skipped, so a message with two known parts and one
                // unknown still shows the two. A null component lands here as well, hence the
                // null-conditional call.
                Log.Error(string.Format("could not handle {0} '{1}'", component?.GetType(), component));
                break;
        }
    }

    private void CreateTextComponent(ZedozTextMessageComponent text) =>
        CreateComponent(text, _appResourceRepo.Widgets.ZedozMessageComponentText);

    private void CreateImageComponent(ZedozImageMessageComponent image) =>
        CreateComponent(image, _appResourceRepo.Widgets.ZedozMessageComponentImage);

    private void CreateDialSequenceComponent(ZedozDialSequenceMessageComponent dial) =>
        CreateComponent(dial, _appResourceRepo.Widgets.ZedozMessageComponentDialSequence);

    /// <summary>
    /// The constraints tie the widget to the component type, so a text part paired with the image
    /// template does not compile. The message's own column is both the parent of the part and the
    /// rectangle its model receives.
    /// </summary>
    private void CreateComponent<TComponent, TWidget>(TComponent component, AppMono<TWidget> template)
        where TComponent : IZedozMessageComponent
        where TWidget : ZedozMessageComponentWidget<TComponent> =>
        _componentFabs.Add(
            _pools
                .GetForUi(
                    template.Id,
                    _messagesRect,
                    new ZedozMessageComponentWidget<TComponent>.Model(_messagesRect, component, M.OnDialSelect),
                    null
                )
                .Ref
        );

    protected override void DisposeM()
    {
        _avatarImage.Texture = null;
        // Empties the list as well, so the next Set starts from no parts and ComponentCount counts
        // only the new message.
        _componentFabs.ConsumeAndClear();
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// The room the long list keeps for a message, asked of the template: its padding and a gap for each part. The
    /// parts themselves are not measured.
    /// </summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, Model m, VirtualContentHeightParams p) =>
        _layoutGroup.Padding.Top + _layoutGroup.Padding.Bottom + _layoutGroup.Spacing * m.Message.Components.Length;

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetRef<Texture> Avatar;
        /// <summary>
        /// Its Components give the parts and their order, and their number feeds the virtual
        /// height: with padding 10 above and below, spacing 5 and three parts, the height is 10 +
        /// 10 + 5 * 3 = 35.
        /// </summary>
        public readonly ZedozMessage Message;
        public readonly Action OnSelectMessage;
        public readonly Action OnSelectAvatar;
        /// <summary>
        /// Handed on to each part as its OnDial; of the three kinds of part, the dial sequence is
        /// the one that calls it.
        /// </summary>
        public readonly Action<ZedozKabbalahNodeType[]> OnDialSelect;

        public Model(
            IAssetRef<Texture> avatar,
            ZedozMessage message,
            Action onSelectMessage,
            Action onSelectAvatar,
            Action<ZedozKabbalahNodeType[]> onDialSelect
        )
        {
            Avatar = avatar;
            Message = message;
            OnSelectMessage = onSelectMessage;
            OnSelectAvatar = onSelectAvatar;
            OnDialSelect = onDialSelect;
        }
    }

    /// <summary>A message as a row of a long list.</summary>
    public class Virtual(IAssetPool pool, AssetId<ZedozMessageLogMessageWidget> asset, string label, Model m)
        : VirtualContentElement<ZedozMessageLogMessageWidget, Model>(pool, asset, label, m);
}
