/*
 * Registers listeners under one event name and dispatches to them. A and B append their letter and
 * the payload to a shared list, so its order shows who was called, when and with what.
 */
namespace Corvane.Client.Tests;

public sealed class EventManagerTests : IDisposable
{
    readonly ApiTestApp app = new();
    readonly List<string> calls = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Removal_takes_the_last_registration_of_the_same_owner_and_method()
    {
        // Removing from an event that has no listeners must pass without an exception.
        EventManager.RemoveEventListener("unknown", A);
        foreach (var listener in new[] { A, B, A })
            EventManager.AddEventListener("e", listener);
        EventManager.DispatchEvent("e", 1);
        EventManager.RemoveEventListener("e", A);
        EventManager.DispatchEvent("e", 2);

        // Listeners run in order of registration. Removing A from A, B, A leaves A, B; had the
        // first A gone, the list would end in B2, A2.
        Assert.Equal(["A1", "B1", "A1", "A2", "B2"], calls);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_count_from_the_next()
    {
        EventManager.AddEventListener("e", Swap);
        EventManager.AddEventListener("e", A);
        EventManager.DispatchEvent("e", 1);
        EventManager.DispatchEvent("e", 2);

        // A still hears the first dispatch although Swap has already removed it, and B, added
        // meanwhile, is not called until the second.
        Assert.Equal(["A1", "B2"], calls);

        void Swap(object? payload)
        {
            EventManager.RemoveEventListener("e", Swap);
            EventManager.RemoveEventListener("e", A);
            EventManager.AddEventListener("e", B);
        }
    }

    [Fact]
    public void A_failing_listener_ends_the_dispatch_and_reaches_the_dispatcher()
    {
        EventManager.AddEventListener("e", _ => throw new FormatException());
        EventManager.AddEventListener("e", A);

        Assert.Throws<FormatException>(() => EventManager.DispatchEvent("e"));
        Assert.Empty(calls);
    }

    void A(object? payload) => calls.Add($"A{payload}");

    void B(object? payload) => calls.Add($"B{payload}");
}
