/*
 * Checks how Commands splits a line into words and picks the handler by its name.
 */
namespace Corvane.Engine.Tests;

public class CommandsTests
{
    [Fact]
    public void The_latest_handler_gets_the_words_until_it_is_removed()
    {
        using var app = new TestApp();
        string[] words = [];
        Commands.Register("say", "", "", _ => Assert.Fail("This handler was replaced."));
        Commands.Register("say", "", "", given => words = given);
        // Case and extra spaces do not count, quotes hold a word together, and an empty pair is
        // still a word.
        Assert.True(Commands.Run("  SAY 1  \"two words\" \"\""));
        Assert.Equal(["1", "two words", ""], words);

        Commands.Remove("say");
        // Removing the name does not bring back the handler that was replaced.
        Assert.False(Commands.Run("say"));
        Assert.False(Commands.Run(" "));
    }
}
