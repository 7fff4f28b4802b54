namespace Corvane.Client.Tests;

public class LargePackTests
{
    [Fact]
    public void The_frame_callbacks_of_a_frame_do_not_grow_with_the_pack_on_the_pack_the_markets_and_the_explorer()
    {
        Assert.Equal(CallsPerFrame(cards: 100), CallsPerFrame(cards: 1000));
    }

    /// <summary>
    /// The most frame callbacks made in a frame on each screen, left alone and while it scrolls, with a pack of so many
    /// cards for the player and for the user the explorer shows first.
    /// </summary>
    static List<string> CallsPerFrame(int cards)
    {
        string[] kinds = ["Snail", "Tulip", "Herring", "Dolphin", "Tawny Owl"];
        Server.CardSpec[] pack = [.. Enumerable.Range(0, cards).Select(i => (Server.CardSpec)kinds[i % kinds.Length])];
        using var player = HeadlessPlayer.SignedIn(pack, server => server["Barnacle"].SetPack(pack));
        List<string> found = [];

        Measure("pack", () => player.WaitUntil(() => player.PackCards.Count == cards));
        Measure("markets", () => player.OpenMarkets());
        Measure("explorer", () => player.Explore().WaitUntil(() => player.PackCards.Count == cards));
        return found;

        void Measure(string place, Action enter)
        {
            enter();
            player.Wait(2);
            var view = player.PackCards[0].Node.GetInParents<ScrollView>()!;
            float from = view.Content.LocalPosition.Y;
            found.Add($"{place} left alone: {MostCalls(player)}");
            player.Hover(view.Node).App.Input.Wheel(new(0, -3));
            found.Add($"{place} scrolling: {MostCalls(player)}");
            // The markets' offers may all fit.
            Assert.True(view.Overflow.Y <= 0 || view.Content.LocalPosition.Y != from, $"The {place} did not scroll.");
        }
    }

    static int MostCalls(HeadlessPlayer player)
    {
        int most = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            player.Step();
            most = Math.Max(most, player.App.Callbacks.Called);
        }

        return most;
    }
}
