namespace Corvane.Server;

/// <summary>A forum topic with the threads it opens with: each a first post and its replies.</summary>
sealed record Topic(long Id, string Title, string Icon, Family Family, IReadOnlyList<Topic.Post[]> Threads, bool Closed = false)
{
    public static readonly IReadOnlyList<Topic> All = World.Read<Topic>("forum");

    public static Topic Require(long id) => All.FirstOrDefault(topic => topic.Id == id) ?? throw new Refusal(Errors.ItemNotFound);

    public sealed record Post(string By, string Text);
}
