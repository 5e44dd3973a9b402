/*
 * Checks who hears a message: delivery needs the same name and the same filter, and a round of
 * delivery survives listeners that come, go or throw. The handlers write into heard, which each
 * test compares as a whole, so an extra or misordered call fails too.
 */
namespace Vyr.Engine.Tests;

public sealed class MessagesTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void AMessageReachesEachListenerOfItsExactFilterOnce()
    {
        void Coins(Message message) => heard.Add($"coins {message.Sender} {message.Data}");
        Messages.Listen("CLOSED", Coins, "COINS");
        // A repeated registration counts once, so one Unlisten is enough to silence Coins.
        Messages.Listen("CLOSED", Coins, "COINS");
        Messages.Listen("CLOSED", _ => heard.Add("unfiltered"));
        Messages.Listen("CLOSED", _ => heard.Add("longer"), "COINS2");

        Messages.Send("CLOSED", "me", 5, "COINS");
        Messages.Unlisten("CLOSED", Coins, "COINS");
        Messages.Send("CLOSED", filter: "COINS");

        Assert.Equal(["coins me 5"], heard);
    }

    [Fact]
    public void ListenersMayChangeOrFailDuringADelivery()
    {
        void Removed(Message message) => heard.Add("removed");
        Messages.Listen("HURT", _ =>
        {
            Messages.Unlisten("HURT", Removed);
            // A listener added during a delivery is not called in that same delivery.
            Messages.Listen("HURT", _ => heard.Add("added"));
            throw new InvalidOperationException("broken");
        });
        Messages.Listen("HURT", Removed);
        Messages.Listen("HURT", _ => heard.Add("last"));

        Messages.Send("HURT");

        Assert.Equal(["last"], heard);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }
}
