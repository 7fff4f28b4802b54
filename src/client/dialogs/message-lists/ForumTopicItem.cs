/*
 * Shows one forum topic as a list row: Populate fills it from the list's data, and a click sends
 * the held topic out as an event.
 */
namespace Corvane.Client.Dialogs;

/// <summary>The row of a forum topic, with the number of its threads.</summary>
public sealed class ForumTopicItem : PictureRow
{
    internal const string TemplatePath = "Prefabs/ListItem/forumTopicItem";

    public Label titleText = null!;
    public Label countText = null!;
    public Image image = null!;

    public ForumTopic topic { get; private set; } = null!;

    public override void Populate(object? data)
    {
        topic = (ForumTopic)data!;
        titleText.Text = topic.Text;
        countText.Text = $"{topic.Count}";
        RequestPicture(image, topic.Image, topic.ImageURL);
    }

    /// <summary>
    /// The height is that of the row's own node whatever the topic, so a long title has to fit the
    /// fixed row.
    /// </summary>
    public override Vector2 GetDimensions(object? data, Vector2 containerSize) => new(containerSize.X, Node.Height);

    public void OnClick() => EventManager.DispatchEvent(GameEvents.FORUM_TOPIC_TOUCHED, topic);
}

sealed class ForumTopicItemPool() : ObjectPool<ForumTopicItem>(ForumTopicItem.TemplatePath, dataType: typeof(ForumTopic));
