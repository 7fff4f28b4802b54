/*
 * Gives the news tests a shared app, a record of the initial-awards event and builders for the
 * server's JSON answers. A test usually sets an answer, signs in through app, and then calls Poll
 * for each further round. The recording starts in the constructor, ahead of any sign-in.
 */
using static Corvane.Client.Tests.NewsTestApp;

namespace Corvane.Client.Tests;

/// <summary>A signed-in player's news, polled by hand, with what it reads and claims.</summary>
public abstract class NewsFixture : IDisposable
{
    protected const string Pack = "/api/pack/42";
    protected const string Account = "/api/user/42";
    protected const string Claims = "/api/pendingDelivery/*";

    protected readonly NewsTestApp app = new();
    protected readonly List<object?> awardsClaimed;

    protected NewsFixture() => awardsClaimed = app.Record(GameEvents.ALL_INITIAL_AWARDS_CLAIMED);

    protected static List<Activity> Viewable => NotificationManager.GetCurrentNotifications();

    public void Dispose()
    {
        app.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Steals(int count) =>
        Activities([.. Enumerable.Range(1, count).Select(id => Record("STEAL", 7, 42, id: (ulong)id))]);

    /// <summary>
    /// Parents count from 1 but the lookup keys from 0, so a notification finds its activity by the
    /// record's own id. Give records the ids 1, 2 and so on in order: two of them get parents 1 and
    /// 2 under keys 0 and 1.
    /// </summary>
    protected static string Activities(params string[] records) => $$"""
        {'notifications':[{{string.Join(',', records.Select((_, index) => $"{{'type':'ACTIVITY','parent':{index + 1}}}"))}}],
         'lookup':{'users':{{Users}},
           'activity':{ {{string.Join(',', records.Select((record, index) => $"'{index}':{record}"))}} } } }
        """;

    /// <summary>
    /// The id is the same on each call, so sending this twice means the same award again.
    /// </summary>
    protected static string Award(string data) =>
        $$"""{'notifications':[{'type':'EVENT','parent':{'id':{{ulong.MaxValue}},'type':'AWARD','data':{{data}} } }]}""";

    protected void Poll(string answer)
    {
        app.Server.Reply(Notifications, answer);
        NotificationManager.UpdateImmediately();
        app.Settle();
    }
}
