/*
 * Fills the message feed, clears it and draws once more, to show that neither old items nor the
 * old numbering survive.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Screens;

public class LineMsgTests
{
    [Fact]
    public void Clear_takes_every_message_off_the_feed_and_the_next_one_starts_afresh()
    {
        var g = new ScreenGame();
        var feed = Canvas_LineMsg.inst;
        for (int i = 0; i < 3; i++)
            feed.DrawMsg($"message {i}", 5f);
        // An item under the feed that the list does not hold goes too.
        EngineObject.Instantiate(feed.itemTemplate!, feed.ContentTransform!);
        g.Host.Step(5);
        // Three messages and the one stray item make four.
        Assert.Equal(4, feed.ContentTransform!.ChildCount);

        feed.Clear();
        Assert.Empty(feed.lms);
        Assert.False(feed.GameObject.ActiveSelf);
        // The list is checked straight after Clear but the children only after a step, which
        // leaves removal a frame to take effect.
        g.Host.Step();
        Assert.Equal(0, feed.ContentTransform.ChildCount);

        feed.DrawMsg("again", 1f);
        var item = Assert.Single(feed.lms);
        Assert.Equal(0, item.id);
        Assert.True(feed.GameObject.ActiveSelf);
        Assert.Equal(1, feed.ContentTransform.ChildCount);
    }

}
