/*
 * Checks that ButtonEventQueue hands events back first in, first out, and what it gives up when
 * full.
 */
using System.Numerics;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class ButtonEventQueueTests
{
    [Fact]
    public void A_press_and_release_of_one_frame_come_out_in_order_with_their_positions()
    {
        var q = new ButtonEventQueue();
        q.Add(new ButtonEvent(0, true, new Vector2(10, 20)));
        q.Add(new ButtonEvent(0, false, new Vector2(11, 20)));
        q.Add(new ButtonEvent(1, true, new Vector2(30, 40)));

        var taken = new List<ButtonEvent>();
        while (q.TryTake(out var e)) taken.Add(e);

        // Press and release of button 0 stay two events with their own positions, 10 and 11, so a
        // click within one frame is not lost.
        Assert.Equal(new[] { (0, true, 10f), (0, false, 11f), (1, true, 30f) }, taken.Select(e => (e.Button, e.Pressed, e.Position.X)));
        Assert.Equal(0, q.Count);
    }

    [Fact]
    public void A_full_queue_drops_the_oldest_and_keeps_the_rest_in_order()
    {
        var q = new ButtonEventQueue(capacity: 3);
        // Five events go into three places: 0 and 1 are pushed out, and 2, 3 and 4 remain.
        for (int i = 0; i < 5; i++) q.Add(new ButtonEvent(i, i % 2 == 0, Vector2.Zero));

        var buttons = new List<int>();
        while (q.TryTake(out var e)) buttons.Add(e.Button);

        Assert.Equal(new[] { 2, 3, 4 }, buttons);
    }
}
