/*
 * Feeds GetAutoFlipEffect scripted rolls instead of random ones, so that each test knows which
 * figure it gets and can check its delays slot by slot.
 */
namespace Corvane.Client.Tests;

public class FlipPatternsTests
{
    [Theory]
    [InlineData(0.001, 0, 14, 1.75f)]
    [InlineData(0.0018, 2, 12, 1.75f)]
    [InlineData(0.009, 0, 10, 2.25f)]
    [InlineData(0.9999, 7, 0, 1.2f)]
    [InlineData(0.005, 0, 14, 1.8f)]
    public void The_nearest_thousandth_of_the_roll_picks_the_figure(double roll, int firstSlot, int lastSlot, float longest)
    {
        // One roll is queued, and Dequeue throws on an empty queue, so these figures may draw no
        // second NextDouble.
        var delays = FlipPatterns.GetAutoFlipEffect(new Rolls(roll));

        Assert.Equal(PrizeBoard.Slots, delays.Length);
        Assert.Equal((firstSlot, lastSlot, longest), (delays.IndexOf(delays.Min()), delays.IndexOf(delays.Max()), delays.Max()));
    }

    [Fact]
    public void Every_sixth_roll_gives_each_slot_a_delay_of_its_own()
    {
        // The first roll, 0.006, picks the figure; the other fifteen run from 0 to 14/15 and feed
        // the slots.
        var delays = FlipPatterns.GetAutoFlipEffect(new Rolls([0.006, .. Enumerable.Range(0, 15).Select(slot => slot / 15.0)]));

        Assert.Equal(PrizeBoard.Slots, delays.Length);
        Assert.All(delays, (delay, slot) => Assert.Equal(0.12 + 0.1 * slot, delay, precision: 4));
    }

    sealed class Rolls(params double[] values) : Random
    {
        readonly Queue<double> left = new(values);

        public override double NextDouble() => left.Dequeue();
    }
}
