/*
 * Tests a list that shows many rows with eight reused slots, playing the part of the list's owner.
 * Fill sizes the content and obtains the slots; afterwards the list reports through Bind which
 * slot has moved where and which row it now shows, and views repeats each move. AssertShows then
 * compares the active slots with the rows and heights expected.
 */
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public sealed class LoopScrollAreaTests : IDisposable
{
    private const int Slots = 8;
    private const float RowHeight = 100, Window = 600;

    /// <summary>
    /// A log message of whatever level fails the test. The template catalog reads this assembly,
    /// where RowTemplate supplies "TestRow".
    /// </summary>
    private readonly World world = new(new Outside
    {
        DataFolder = Path.GetTempPath(),
        Log = (_, message) => Assert.Fail(message),
        Templates = new TemplateCatalog(typeof(RowTemplate).Assembly),
    });

    private readonly ScrollArea area;
    /// <summary>
    /// Six rows of 100 fill the window of 600, so eight slots leave two to spare for scrolling.
    /// </summary>
    private readonly LoopScrollArea list = new()
    {
        itemPrefabName = "TestRow",
        itemLoadCount = Slots,
        itemDeltaPos = new Vector3(0, -RowHeight, 0),
        firstDisappearValue = RowHeight,
        lastDisappearValue = -Window,
    };

    /// <summary>The owner's views in slot order, each with the row that it shows.</summary>
    private readonly List<(SceneObject Slot, int Row)> views = [];

    public LoopScrollAreaTests()
    {
        area = new ScrollArea { Content = Group("Content"), VisibleLength = Window };
        Scenes.Add(area.Holding(area.Content).With(list));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ScrollingThereAndBackKeepsEveryRowInItsPlace()
    {
        Fill(20);
        area.Value = 1;
        // At the end of 20 rows the eight slots hold the last eight, 12 to 19.
        AssertShows(first: 12, count: 8);

        area.Value = 0;
        AssertShows(first: 0, count: 8);
    }

    /// <summary>
    /// A list already scrolled to its end stays there, so first is after - 8 but not below 0: 21
    /// rows give 13, and 5 rows give 0 with three slots inactive. Five rows do not fill the window,
    /// so growing to 30 still shows the top.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 12, 8)]
    [InlineData(20, 21, 13, 8)]
    [InlineData(20, 19, 11, 8)]
    [InlineData(20, 15, 7, 8)]
    [InlineData(20, 5, 0, 5)]
    [InlineData(9, 8, 0, 8)]
    [InlineData(3, 4, 0, 4)]
    [InlineData(5, 30, 0, 8)]
    public void ARefreshAtTheEndBindsOnlyRowsThatExist(int before, int after, int first, int count)
    {
        Fill(before);
        area.Value = 1;

        list.RefreshData(after, canseeRefresh: true);

        AssertShows(first, count);
    }

    [Fact]
    public void RowsAfterARemovedOneSlideUpEvenWhenRemovalsOverlap()
    {
        Fill(20);
        list.RefreshData(19, true, changeIndex: 3, showRemoveAnim: true);
        // Slot 2 lies before the removed row and stays put. Slot 3 starts one row too low, at -400
        // instead of -300, and slides up from there.
        Assert.Equal((-2 * RowHeight, -4 * RowHeight), (views[2].Slot.Y, views[3].Slot.Y));

        world.Step(0.03f);
        // The second removal begins while the first slide is under way; the slots must still come
        // to rest exactly on their rows and not be off by what was left of the first slide.
        list.RefreshData(18, true, changeIndex: 1, showRemoveAnim: true);
        world.Step(0.1f);
        AssertShows(first: 0, count: 8);
    }

    private void Fill(int rows)
    {
        area.ContentLength = rows * RowHeight;
        views.AddRange(list.Init(rows, Bind).Select((slot, row) => (slot, row)));
    }

    /// <summary>
    /// The index to counts after the removal. A move from 0 to 7 takes the first of eight slots out
    /// and puts it last, and equal indices only give the slot a new row.
    /// </summary>
    private void Bind(int row, int from, int to)
    {
        SceneObject slot = views[from].Slot;
        views.RemoveAt(from);
        views.Insert(to, (slot, row));
    }

    /// <summary>
    /// Row n belongs at height -100n, so row 12 lies at -1200. Inactive slots are left out, and the
    /// order of views counts too.
    /// </summary>
    private void AssertShows(int first, int count) => Assert.Equal(
        Enumerable.Range(first, count).Select(row => (row, -row * RowHeight)),
        views.Where(view => view.Slot.Active).Select(view => (view.Row, view.Slot.Y)));

    private static class RowTemplate
    {
        [Template("UI/Item/TestRow")]
        private static SceneObject Build() => Group("Row");
    }
}
