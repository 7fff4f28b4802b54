/*
 * Checks that an undo history written by one UndoStack is cut to fit when another loads it.
 */
namespace Corvane.Client.Tests;

public class UndoStackTests
{
    /// <summary>
    /// Capacity is the smaller of 5 and 10 minus the undos used, but not below 0: 8 used leaves 2,
    /// 12 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(4, 5, 5)]
    [InlineData(8, 2, 2)]
    [InlineData(12, 0, 0)]
    public void A_restored_stack_keeps_the_newest_moves_that_its_uses_allow(int undosUsed, int count, int capacity)
    {
        using var app = new TestApp();
        var (saved, restored) = (new UndoStack(5, 10), new UndoStack(5, 10));
        for (int pile = 0; pile < 6; pile++)
            saved.Push(new("AC", pile, 11, false));

        restored.LoadUndoHistory(saved.Transcribe(), undosUsed);

        Assert.Equal((count, capacity), (restored.Count, restored.Capacity));
        Assert.Equal(Enumerable.Range(0, count).Select(back => 5 - back),
            Enumerable.Range(0, count).Select(_ => restored.Pop().startingLocation));
    }
}
