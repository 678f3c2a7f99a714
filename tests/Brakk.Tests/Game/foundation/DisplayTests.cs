/*
 * Checks the building blocks of the display: line breaking, grid layout, drawing order and labels
 * that follow the language. Each test builds a small tree of nodes, applies one component to it
 * and reads back the text, places or orders. The expected values are worked out by hand from the
 * small sizes given.
 */
using System.Numerics;
using Brakk.Engine;
using Brakk.Game;
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public class DisplayTests : FoundationTest
{
    /// <summary>
    /// A Chinese character takes two columns and a Latin letter one, so ten columns hold five
    /// characters. A width of 0 turns breaking off, and a character wider than the line still gets
    /// a line to itself. In rich text a tag takes no columns, but a "&lt;" that is never closed
    /// counts as text.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 10, false, "一二三四五\n六")]
    [InlineData("abcdefg", 3, false, "abc\ndef\ng")]
    [InlineData("abcdefg", 0, false, "abcdefg")]
    [InlineData("一a，", 1, false, "一\na\n，")]
    [InlineData("a<color=#FF0000>bc</color>d", 3, true, "a<color=#FF0000>bc</color>\nd")]
    [InlineData("a<bcd", 3, true, "a<b\ncd")]
    public void TextBreaksAtACountOfColumns(string text, int width, bool rich, string expected) =>
        Assert.Equal(expected, rich ? TextLayer.WarpRichWord(text, width) : TextLayer.WarpWord(text, width));

    /// <summary>
    /// Cells are 10 by 20 and the row starts at x 100. In a page layout of four the fifth child
    /// opens the second page, 2 * 10 further on, at 120. Centred, it lies two cells past the
    /// middle; out of order, the row runs backwards, 100 - 4 * 10 = 60.
    /// </summary>
    [Theory]
    [InlineData(Grid.Arrangement.Grid, true, false, 100, -40)]
    [InlineData(Grid.Arrangement.Page, true, false, 120, 0)]
    [InlineData(Grid.Arrangement.Horizontal, true, true, 120, 0)]
    [InlineData(Grid.Arrangement.Horizontal, false, false, 60, 0)]
    [InlineData(Grid.Arrangement.Vertical, true, true, 100, -40)]
    [InlineData(Grid.Arrangement.Vertical, false, false, 100, 80)]
    public void TheFifthChildOfAGridFindsItsPlace(Grid.Arrangement arrangement, bool inOrder, bool centred, float x, float y)
    {
        var parent = Group("Grid", Enumerable.Range(0, 5).Select(i => Group($"Cell{i}").At(100, 0)));
        var grid = parent.Add(new Grid { arrangement = arrangement, IsInOrder = inOrder, IsMiddleInOrder = centred });
        (grid.cellWidth, grid.cellHeight, grid.GridWidthNum, grid.EachPageItemWidthNum, grid.EachPageItemNum) = (10, 20, 2, 2, 4);

        Assert.Equal(new Vector3(x, y, 0), grid.ApplySortEffect()![4]);
        Assert.Equal(new Vector3(x, y, 0), parent.Children[4].LocalPosition);
    }

    [Fact]
    public void OrdersShiftOnceEvenWhereTheyAreInherited()
    {
        var root = new Sprite().Ordered(10).Holding(new Label(), new Sprite().Ordered(3).Holding(new Sprite())).Owner;
        new ChangeSortLayer { AddSortOrder = 100 }.ChangeSort(root);
        // The label and the innermost sprite have no order of their own and follow their parents.
        // Adding 100 to them as well would count the shift twice.
        Assert.Equal([110, 110, 103, 103], root.Tree().Select(node => node.Order));

        root.Add(new ParticleLayer { OrderInLayer = 2 }).ApplyAllChildSortOrder(null, 5);
        // The root keeps its order, its direct children take the 5 passed in, and the sprite below
        // them takes the layer's own 2.
        Assert.Equal([110, 5, 5, 2], root.Tree().Select(node => node.Order));
    }

    [Fact]
    public void ALabelFollowsTheLanguageWhileItIsEnabled()
    {
        var label = Scenes.Add(new Label { FontSize = 30 }
            .With(new LocalizationTool { localKey = "Brakk_Hull" }, new ChangeFontSize { ZH_TW_Size = 22 }));
        Assert.Equal(("Hull", 30f), (label.Text, label.FontSize));

        BuildSetting.Instance.ChangeLanguage(Language.ZH_CN);
        // A disabled label misses the next change and keeps the earlier text until it is enabled,
        // when text and size catch up together.
        label.SetActive(false);
        BuildSetting.Instance.ChangeLanguage(Language.ZH_TW);
        Assert.Equal("船体", label.Text);

        label.SetActive(true);
        Assert.Equal(("船體", 22f), (label.Text, label.FontSize));
    }
}
