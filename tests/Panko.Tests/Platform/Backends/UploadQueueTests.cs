/*
 * Tests the queue through which painting threads hand finished sprites to the thread that uploads
 * them. Offer blocks while the waiting bytes would pass the limit, and TakeAll empties the queue
 * and lets blocked painters go on.
 */
using Panko.Platform.Backends.Raylib;

namespace Panko.Tests.Platform.Backends;

public class UploadQueueTests
{
    // a 512x512 sprite is 1 MiB of pixels
    static Sprite Mib(string name, int mib = 1) => new(name, 512, 512 * mib, () => new byte[512 * 512 * mib * 4]);

    [Fact]
    public void A_painter_past_the_limit_waits_for_the_frame_that_takes_the_waiting_sprites_in_order()
    {
        var q = new UploadQueue(2L << 20);
        Assert.True(q.Offer(Mib("a")));
        Assert.True(q.Offer(Mib("b")));
        // Offer would block the test itself, so it runs on a task. Still waiting after 200 ms
        // counts as blocked.
        var third = Task.Run(() => q.Offer(Mib("c")));
        Assert.False(third.Wait(200));
        Assert.Equal(2L << 20, q.WaitingBytes);

        var uploaded = new List<string>();
        Assert.Equal(2, q.TakeAll(s => uploaded.Add(s.Name)));
        Assert.True(third.Wait(5000));
        Assert.True(third.Result);
        // The third offer has returned by now, so its sprite is certain to be in the queue.
        q.TakeAll(s => uploaded.Add(s.Name));
        Assert.Equal(new[] { "a", "b", "c" }, uploaded);
        Assert.Equal(0, q.WaitingBytes);
    }

    [Fact]
    public void A_sprite_bigger_than_the_limit_gets_in_alone_and_closing_turns_a_held_painter_away()
    {
        var q = new UploadQueue(1L << 20);
        // 3 MiB can never fit under a 1 MiB limit, so an empty queue accepts it rather than block
        // forever.
        Assert.True(q.Offer(Mib("big", 3)));
        var held = Task.Run(() => q.Offer(Mib("next")));
        Assert.False(held.Wait(200));
        // Closing makes the held offer return false and drops what was waiting, so TakeAll finds
        // nothing until the queue is reopened.
        q.Close();
        Assert.True(held.Wait(5000));
        Assert.False(held.Result);
        Assert.Equal(0, q.TakeAll(_ => throw new InvalidOperationException("nothing should be left to upload")));
        q.Reopen();
        Assert.True(q.Offer(Mib("after")));
    }
}
