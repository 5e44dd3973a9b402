/*
 * Checks where UiRect, StackLayout and a recycling list put their rectangles, in canvas units with
 * the origin at the centre and y pointing up. The tests show a canvas, change the window, a
 * transform or the item count, let frames pass where the layout needs them, and then compare
 * bounds. The two list tests share NewList, which puts a NumberList into a scroll view and leaves
 * it to the caller to set the number of items.
 */
using Vyr.Engine.Ui;

namespace Vyr.Engine.Tests;

public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, "{ anchor: TopLeft, at: [20, -10], size: [100, 50] }", -620, 300, 100, 50)]
    [InlineData(2560, 1080, "{ anchor: Right, size: 100 }", 753.33f, -50, 100, 100)]
    [InlineData(1024, 768, "{ anchor: BottomEdge, size: [0, 40], inset: [10, 0] }", -630, -480, 1260, 40)]
    [InlineData(1920, 1080, "{ span: [0.5, 0, 0.5, 1], inset: [0, 20, 40, 0] }", 0, -360, 600, 700)]
    public void RectanglesFollowTheirAnchorsInAnyWindow(
        int width, int height, string rect, float x, float y, float across, float up)
    {
        Show($"Box: {{ UiRect: {rect} }}");
        Screen.Resize(width, height);
        Step();

        var box = Find<UiRect>("Box").WorldBounds;
        Assert.True(Vector2.Distance(box.Min, new(x, y)) + Vector2.Distance(box.Size, new(across, up)) < 0.1f, $"{box}");
    }

    [Fact]
    public void AMovedTransformStaysWhereItWasPutAndKeepsItsAnchor()
    {
        Show("Box: { UiRect: { anchor: Right, size: 10 } }");
        var box = Find<UiRect>("Box");

        // The right edge is at 640, so x = 600 is kept as an offset of -40. In the 1480 wide
        // window the edge moves to 740 and the box follows to 700.
        box.Transform.Position = new Vector2(600, 30);
        Step();
        Screen.Resize(1480, 720);
        Step();

        Assert.Equal(new Vector2(-40, 30), box.AnchoredPosition);
        Assert.Equal(new Vector2(700, 30), box.Transform.Position);
    }

    [Fact]
    public void StacksCloseRanksShareSpareRoomAndFitTheirChildren()
    {
        Show("""
            Row:
              UiRect: { size: [400, 50] }
              StackLayout: { direction: Horizontal, spacing: 10 }
              children: { A: { UiRect: { size: 50 } }, B: { UiRect: { size: 50 } }, Rest: { UiRect: { size: 1, grow: 1 } } }
            Column:
              UiRect: { anchor: Top, size: 50 }
              StackLayout: { spacing: 10, padding: 5, fit: true }
              children: { C: { UiRect: { size: 30 } }, D: { UiRect: { size: 40 } } }
            """);

        Scenes.Find("B")!.SetActive(false);
        Step();

        // The inactive B takes up neither room nor spacing. Rest starts at -200 + 50 + 10 = -140
        // and takes the remaining 400 - 60 = 340.
        Assert.Equal((-140, 340), (Find<UiRect>("Rest").WorldBounds.X, Find<UiRect>("Rest").Width));
        // Two paddings of 5, children of 30 and 40 and one spacing of 10 make 90. From the top at
        // 360, D's lower edge is 360 - 5 - 30 - 10 - 40 = 275.
        Assert.Equal(90, Find<UiRect>("Column").Height);
        Assert.Equal(275, Find<UiRect>("D").WorldBounds.Y);
    }

    [Fact]
    public void ARecyclingListShowsTheRightItemsWithAHandfulOfViews()
    {
        var list = NewList();
        list.ChangeItemCount(1000);
        list.ScrollTo(500);
        Step();

        // Four items of 50 fill the 200 high view, and item 500 has its upper edge at the view's
        // top, y = 100.
        Assert.Equal(["500", "501", "502", "503"], list.VisibleHolders.Select(holder => holder.Root.SceneObject.Name));
        Assert.Equal(100, Find<UiRect>("500").WorldBounds.Max.Y);
        Assert.InRange(list.Params.content.Transform.Children.Count, 4, 8);

        // Shrinking the list while it is scrolled far beyond its new end has to bring it back to
        // the first items, without waiting for a frame.
        list.ChangeItemCount(2);
        Assert.Equal([0, 1], list.VisibleHolders.Select(holder => holder.ItemIndex));

        // Exactly three children after the second Init show that the views of the first one are
        // gone from the content.
        list.Dispose();
        list.Init(list.Params);
        list.ChangeItemCount(3);
        Step();
        Assert.Equal(3, list.Params.content.Transform.Children.Count);
    }

    [Fact]
    public void KeysWalkThroughAWholeRecyclingListBeforeLeavingIt()
    {
        NewList().ChangeItemCount(20);
        Step();
        Find<Control>("0").Focus();

        // Only four entries fit into the view, so from the fifth on the focus has to move to an
        // item that was out of sight, and the list has to scroll along.
        for (int i = 1; i < 20; i++)
        {
            Host.Press(Key.Down);
            Step(5);
            Assert.Equal($"{i}", Focused);
        }
        Host.Press(Key.Down);

        Assert.Equal("Below", Focused);
    }

    private NumberList NewList()
    {
        Show("""
            View:
              UiRect: { size: 200 }
              ScrollView: { content: ./Content }
              children: { Content: { UiRect: { anchor: TopEdge } } }
            Below: { UiRect: { size: [200, 20], at: [0, -112] }, Button: {} }
            """);
        Write("Entry", "{ UiRect: { size: [180, 50] }, Button: {} }");
        var list = new NumberList();
        list.Init(new ListParams { content = Find<UiRect>("Content") });
        return list;
    }

    private sealed class NumberList : ListAdapter<ListParams, ViewsHolder>
    {
        protected override float GetItemWidth(int index) => 180;

        protected override float GetItemHeight(int index) => 50;

        protected override ViewsHolder CreateViewsHolder(int itemIndex)
        {
            var holder = new ViewsHolder();
            holder.Init(Resources.Load<SceneObject>("Entry").Require<UiRect>(), itemIndex);
            return holder;
        }

        /// <summary>
        /// The name follows the item index at each update, so that a reused view can be found, and
        /// its focus checked, by the number of the item it now shows.
        /// </summary>
        protected override void UpdateViewsHolder(ViewsHolder holder) => holder.Root.SceneObject.Name = $"{holder.ItemIndex}";
    }
}
