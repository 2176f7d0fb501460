/*
 * Turns a new-message notification into a toast that ends early on a press or when the same
 * contact's conversation is read. Set fills the texts and ties the avatar and read subscriptions
 * to the current model through _cancels, and DisposeM drops them. The button handlers are
 * subscribed in OnWake instead and outlast a model, so they check for one. These endings go
 * through the base class's DoExpire, which marks the toast expired and calls the model's
 * OnExpired.
 */
namespace Vexar.Core.Ui;

/// <summary>Announces a contact's new message, until it is pressed or the conversation is read.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozNotificationNewMessageWidget : ZedozNotificationWidget<NewMessageZedozNotification>
{
    internal LayoutSize _layout = null!;
    internal UiTextLerper _messagesText = null!;
    internal UiTextLerper _contactText = null!;
    internal VexarButton _selectMessageButton = null!;
    internal VexarButton _selectAvatarButton = null!;
    internal SceneObject _selectMessageGo = null!;
    internal SceneObject _selectAvatarGo = null!;
    internal SceneObject _avatarGo = null!;
    internal RawImage _avatarImage = null!;

    /// <summary>
    /// Separate from the base class's private bundle of the same name, so DisposeM must clear this
    /// one and also call the base.
    /// </summary>
    private CancelBundle _cancels = new();

    public override float BaseHeight => _layout.PreferredHeight;

    public override void Set(Model m)
    {
        base.Set(m);
        _messagesText.TextLerp.Set(m.Notification.Message);
        _contactText.TextLerp.Set($"New Message from {m.Notification.ContactName}");
        _avatarGo.SetActive(false);
        _cancels += m.Notification.Avatar.RegisterValidChange(OnAvatar);
        _selectMessageGo.SetActive(true);
        _selectAvatarGo.SetActive(false);
        _cancels += m.ZedozMessageLogs.OnConversationRead.Subscribe(OnConversationRead);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectMessageButton.OnClicked.Subscribe(OnSelectMessageClicked);
        _selectAvatarButton.OnClicked.Subscribe(OnSelectAvatarClicked);
    }

    private void OnAvatar(Texture avatar)
    {
        _avatarGo.SetActive(true);
        _avatarImage.Texture = avatar;
    }

    private void OnConversationRead(Id<ZedozContact> contact)
    {
        // The event reports reads of other contacts too, and those leave the toast standing.
        if (HasM && contact.Equals(M.Notification.ContactId))
            DoExpire();
    }

    private void OnSelectMessageClicked()
    {
        if (NoM)
            return;
        // The callback is optional: without one, a press still expires the toast.
        M.Notification.OnSelectMessage?.Invoke();
        DoExpire();
    }

    private void OnSelectAvatarClicked()
    {
        if (NoM)
            return;
        M.Notification.OnSelectAvatar?.Invoke();
        DoExpire();
    }

    protected override void DisposeM()
    {
        _avatarImage.Texture = null;
        _cancels.Clear();
        base.DisposeM();
    }
}
