/*
 * Checks the positions and sizes that row and column groups and a size fitter give their children.
 * Each test adds a group to an element, sets its padding, spacing and control flags, adds the
 * children, and only then calls UiFixture.Layout, which produces the rectangles being compared.
 * Expected numbers are in canvas units with y growing upward, so a column's first child has the
 * highest y.
 */
using System.Numerics;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Padding leaves 280 of the 300 units. Three 50-wide cells and two gaps take 170, so centring
    /// adds half of the spare 110 to the padding: 10 + 55 = 65. Expanded cells are (280 - 20) / 3 =
    /// 86.67 wide, so the second starts at 10 + 86.67 + 10 = 106.67. Vertically, the top case gives
    /// 100 - 5 - 20 = 75 and the middle one 5 + (90 - 20) / 2 = 40.
    /// </summary>
    [Theory]
    [InlineData("placed only, from the upper left", false, false, TextAnchor.UpperLeft, new[] { 10f, 70f, 130f }, new[] { 50f, 50f, 50f }, 75f)]
    [InlineData("placed in the middle", false, false, TextAnchor.MiddleCenter, new[] { 65f, 125f, 185f }, new[] { 50f, 50f, 50f }, 40f)]
    [InlineData("placed in expanded cells", false, true, TextAnchor.UpperLeft, new[] { 10f, 106.67f, 203.33f }, new[] { 50f, 50f, 50f }, 75f)]
    [InlineData("sized and expanded to fill", true, true, TextAnchor.UpperLeft, new[] { 10f, 106.67f, 203.33f }, new[] { 86.67f, 86.67f, 86.67f }, 75f)]
    public void A_row_places_its_children_with_padding_spacing_and_alignment(
        string what, bool controlWidth, bool expandWidth, TextAnchor alignment, float[] xs, float[] widths, float y)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var row = UiFixture.Element(canvas, what, 0, 0, 300, 100);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 5, 5);
        group.spacing = 10;
        group.childAlignment = alignment;
        group.childControlWidth = controlWidth;
        group.childForceExpandWidth = expandWidth;
        group.childForceExpandHeight = false;
        var children = new RectTransform[3];
        for (var i = 0; i < 3; i++)
            children[i] = UiFixture.Element(row, $"cell{i}", 0, 0, 50, 20);
        // An inactive child and one that ignores layout must take neither room nor spacing. They
        // come after the three cells, so counting them would show in the centred and expanded
        // cases, where the total or the number of children moves every cell.
        UiFixture.Element(row, "hidden", 0, 0, 50, 20).GameObject.SetActive(false);
        UiFixture.Element(row, "excluded", 0, 0, 50, 20).GameObject.AddComponent<LayoutElement>().ignoreLayout = true;

        UiFixture.Layout(canvas);

        // The tolerance covers expected values that are rounded to two decimals.
        for (var i = 0; i < 3; i++)
            UiFixture.AssertRect(new Rect(xs[i], y, widths[i], 20), children[i].CanvasRect, 0.02f);
    }

    /// <summary>
    /// After padding and spacing, 260 units remain. Preferred widths of 140 leave 120 spare, and
    /// the flexible child grows from 60 to 180. Preferred widths of 300 over minimums of 60 are cut
    /// to the share (260 - 60) / (300 - 60) = 0.833, so each child gets 20 + 0.833 * 80 = 86.67.
    /// Minimums of 360 are kept although the row then overflows.
    /// </summary>
    [Theory]
    [InlineData("preferred sizes, spare room to the flexible one", new[] { 0f, 0f, 0f }, new[] { 40f, 60f, 40f }, new[] { 0f, 1f, 0f }, new[] { 40f, 180f, 40f })]
    [InlineData("short of room, each gives up the same share toward its minimum", new[] { 20f, 20f, 20f }, new[] { 100f, 100f, 100f }, new[] { 0f, 0f, 0f }, new[] { 86.67f, 86.67f, 86.67f })]
    [InlineData("minimums win when nothing fits", new[] { 120f, 120f, 120f }, new[] { 150f, 150f, 150f }, new[] { 0f, 0f, 0f }, new[] { 120f, 120f, 120f })]
    public void A_controlling_row_sizes_children_from_their_layout_elements(string what, float[] mins, float[] preferred, float[] flexible, float[] widths)
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var row = UiFixture.Element(canvas, what, 0, 0, 300, 100);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 0, 0);
        group.spacing = 10;
        group.childControlWidth = true;
        group.childForceExpandWidth = false;
        var children = new RectTransform[3];
        for (var i = 0; i < 3; i++)
        {
            children[i] = UiFixture.Element(row, $"cell{i}", 0, 0, 0, 20);
            var element = children[i].GameObject.AddComponent<LayoutElement>();
            element.minWidth = mins[i];
            element.preferredWidth = preferred[i];
            element.flexibleWidth = flexible[i];
        }

        UiFixture.Layout(canvas);

        // The expected x starts at the left padding and advances by each expected width plus the
        // spacing, so positions are checked along with sizes.
        var x = 10f;
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(x, children[i].CanvasRect.X, 1);
            Assert.Equal(widths[i], children[i].CanvasRect.Width, 1);
            x += widths[i] + 10;
        }
    }

    [Fact]
    public void A_column_stacks_from_the_top_and_sizes_wrapped_text_by_its_width()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var column = UiFixture.Element(canvas, "column", 0, 0, 100, 300);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 5;
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        var header = UiFixture.Element(column, "header", 0, 0, 0, 0);
        var headerElement = header.GameObject.AddComponent<LayoutElement>();
        headerElement.preferredHeight = 50;
        // With forced expansion off, this flexible width is what lets the header fill the column's
        // 100 units.
        headerElement.flexibleWidth = 1;
        var label = UiFixture.Element(column, "label", 0, 0, 0, 0).GameObject.AddComponent<Text>();
        label.fontSize = 10;
        label.text = "aaaa bbbb cccc dddd eeee";

        UiFixture.Layout(canvas);

        // The column's top is at 300, so the header covers 250 to 300. The label's top is 5 lower,
        // at 245, and its 24 units end at 221.
        UiFixture.AssertRect(new Rect(0, 250, 100, 50), header.CanvasRect);

        // 24 characters of 5 units want 120: the column gives 100, so "eeee" wraps to a second 12-unit line.
        UiFixture.AssertRect(new Rect(0, 221, 100, 24), label.RectTransform.CanvasRect);
        Assert.Equal(2, label.Layout.LineCount);
    }

    [Fact]
    public void A_size_fitter_grows_a_column_to_hold_its_children()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        var content = UiFixture.Element(canvas, "content", 0, 0, 100, 0);
        // Anchored and pivoted at the upper left, the content keeps its top at 600 and grows
        // downward from a height of zero.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 1);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(0, 0, 4, 6);
        group.spacing = 10;
        content.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentFit.PreferredSize;
        for (var i = 0; i < 4; i++)
            UiFixture.Element(content, $"row{i}", 0, 0, 100, 30);

        UiFixture.Layout(canvas);

        // Top padding, four rows, three gaps and bottom padding add up to 160.
        Assert.Equal(4 + (4 * 30) + (3 * 10) + 6, content.CanvasRect.Height, 2);
        Assert.Equal(600, content.CanvasRect.YMax, 2);
    }
}
