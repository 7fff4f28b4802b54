namespace Corvane.Client.Tests;

/// <summary>Steps through the messages hub.</summary>
static class MessageSteps
{
    extension(HeadlessPlayer player)
    {
        public MessagesDialogView Hub => player.Find<MessagesDialogView>();

        public HeadlessPlayer OpenHub(string tab) =>
            player.ClickNamed("top-bar-messages").WaitForDialog<MessagesDialogView>().Click(tab);

        /// <summary>Clicks the row that holds the text, and lets the next panel slide in.</summary>
        public HeadlessPlayer OpenRow(string text) =>
            player.Wait(0.1f).Click(player.Row(text).Node.GetInChildren<Button>()!).Wait(0.5f);

        public PictureRow Row(string text) =>
            player.Find<PictureRow>(row => row.Node.GetAllInChildren<Label>().Exists(label => label.PlainText.Contains(text)));

        public HeadlessPlayer GoBack() => player.ClickNamed("messages-back").Wait(0.5f);

        public HeadlessPlayer Reply(string text) => player.Type(player.Hub.commentsPanel.messageInput, text).Click("Send");
    }
}
