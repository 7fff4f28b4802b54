/*
 * Exercises small helpers for screen names, text clean-up, dates and shuffling. The text checks
 * call their helper directly, while the date and shuffle tests run inside an app, which supplies
 * the log and the time zone that the date tests use.
 */
namespace Corvane.Client.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// Three to 30 characters pass, 2 and 31 fail. The first may be an underscore or an accented
    /// letter but not a digit.
    /// </summary>
    [Theory]
    [InlineData("ab", false), InlineData("abc", true), InlineData("_12", true), InlineData("1ab", false), InlineData("Éva", true)]
    [InlineData("abcdefghijabcdefghijabcdefghij", true), InlineData("abcdefghijabcdefghijabcdefghijk", false)]
    public void Screen_names_have_a_length_and_a_first_letter(string name, bool valid) =>
        Assert.Equal(valid, ScreenNameHelper.IsValidScreenName(name));

    [Fact]
    public void The_sanitiser_keeps_brackets_and_drops_hyphens() =>
        Assert.Equal(@"é_1.x@[\]^ab", Sanitizer.Sanitize(@"é_1.x@[\]^a-b !/?"));

    [Fact]
    public void Server_timestamps_are_exact_and_in_utc()
    {
        using var app = new ApiTestApp();
        var time = DateTimeHelper.Parse("2015-01-05T13:04:05.007Z");

        Assert.Equal((new DateTime(2015, 1, 5, 13, 4, 5, 7), DateTimeKind.Utc), (time, time.Kind));
        Assert.Equal("2015-01-05T13:04:05.007Z", DateTimeHelper.GetServerTimestamp(time));
        Assert.Equal(DateTime.MinValue, DateTimeHelper.Parse(null));
        // Must come before the next parse: null gives MinValue silently, whereas malformed text
        // gives MinValue and a log line.
        Assert.Empty(app.LogLines);
        // The milliseconds are missing, which is enough for the text to be refused.
        Assert.Equal(DateTime.MinValue, DateTimeHelper.Parse("2015-01-05T13:04:05Z"));
        Assert.Contains("ERROR PARSING DATETIME 2015-01-05T13:04:05Z :", app.LogText);
    }

    [Fact]
    public void Unix_times_become_local_and_release_dates_become_utc()
    {
        using var app = new ApiTestApp();
        app.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null));

        Assert.Equal(new DateTime(1970, 1, 1, 2, 0, 1), DateTimeHelper.CreateFromMiliseconds(1000));
        // Read as month/day: midnight on 4 March in a zone two hours ahead is 22:00 on 3 March in
        // UTC.
        Assert.Equal(new DateTime(2020, 3, 3, 22, 0, 0), DateTimeHelper.ParseReleaseNotes("3/4/2020"));
    }

    [Fact]
    public void Both_shuffles_can_reach_every_order()
    {
        using var app = new ApiTestApp();
        var random = new Random(1);
        foreach (var shuffle in new Action<IList<char>>[] { ShuffleListHelper.Shuffle, random.Shuffle })
        {
            shuffle([]);
            // Three letters have six orders, so a fair shuffle misses one of them in 100 tries
            // with a chance below one in a million.
            var orders = Enumerable.Range(0, 100).Select(_ =>
            {
                var letters = "abc".ToCharArray();
                shuffle(letters);
                return new string(letters);
            });
            Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
        }
    }
}
