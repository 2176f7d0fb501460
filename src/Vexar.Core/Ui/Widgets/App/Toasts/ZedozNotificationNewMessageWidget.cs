namespace Vexar.Core.Ui;

/// <summary>Announces a contact's new message, until it is pressed or the conversation is read.</summary>
public sealed class ZedozNotificationNewMessageWidget : ZedozNotificationWidget<NewMessageZedozNotification>
{
    internal UiTextLerper _messagesText = null!;
    internal UiTextLerper _contactText = null!;
    internal VexarButton _selectMessageButton = null!;
    internal RawImage _avatarImage = null!;

    public override float BaseHeight => Layout.WishOf((UiTransform)Transform, LayoutAxis.Vertical).Preferred;

    public override void Set(Model m)
    {
        base.Set(m);
        _messagesText.TextLerp.Set(m.Notification.Message);
        _contactText.TextLerp.Set($"New Message from {m.Notification.ContactName}");
        _avatarImage.Enabled = false;
        Cancels += m.Notification.Avatar.RegisterValidChange(avatar =>
            (_avatarImage.Texture, _avatarImage.Enabled) = (avatar, true)
        );
        Cancels += m.ZedozMessageLogs.OnConversationRead.Subscribe(contact =>
        {
            if (contact.Equals(m.Notification.ContactId))
                DoExpire();
        });
    }

    protected override void OnWake()
    {
        base.OnWake();
        _selectMessageButton.OnClicked.Subscribe(() =>
        {
            if (HasM)
                M.Notification.OnSelectMessage?.Invoke();
            DoExpire();
        });
    }

    protected override void DisposeM()
    {
        _avatarImage.Texture = null;
        base.DisposeM();
    }
}
