/*
 * Checks whom the event bus calls, and in what order, by having two handlers write into a shared
 * list. Each test gets a fresh instance, and so its own list and game.
 */
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Toolkit;

public sealed class EventBusTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Bare();
    readonly List<string> calls = [];

    static EventManager Bus => EventManager.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dispatch_reaches_exactly_those_who_were_listening_when_it_began()
    {
        // Changes the listeners in the middle of a dispatch: First still gets 1, and Second waits
        // for the next int. The long value matches no listener.
        void Fickle(int e)
        {
            Bus.RemoveListener<int>(Fickle);
            Bus.RemoveListener<int>(First);
            Bus.AddListener<int>(Second);
        }
        Bus.AddListener<int>(Fickle);
        Bus.AddListener<int>(First);

        Bus.Dispatch(1);
        Bus.Dispatch(2L);
        Bus.Dispatch(3);

        Assert.Equal(["first 1", "second 3"], calls);
    }

    [Fact]
    public void Removing_a_handler_that_was_added_twice_leaves_the_earlier_one()
    {
        Bus.AddListener<int>(First);
        Bus.AddListener<int>(Second);
        Bus.AddListener<int>(First);
        // Removing the earlier one instead would give second before first.
        Bus.RemoveListener<int>(First);

        Bus.Dispatch(1);

        Assert.Equal(["first 1", "second 1"], calls);
    }

    [Fact]
    public void Teardown_never_makes_a_bus()
    {
        // Reading Instance here could make a bus.
        EventManager.RemoveListenerIfExists<int>(First);
        Assert.Null(Stage.Find<EventManager>());

        Bus.Node.DestroyNow();
        Assert.Null(EventManager.Instance);
    }

    void First(int e) => calls.Add($"first {e}");
    void Second(int e) => calls.Add($"second {e}");
}
