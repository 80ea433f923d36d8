/*
 * Checks how LabelPlacer settles labels that compete for room on a 1280 by 720 screen. Tests
 * describe labels with Box, hand them to Place, and read Shown, Wanted and Placed from the
 * returned list. xUnit makes a new instance for each test, so the placer and the keep-out list
 * start fresh, while repeated Place calls within a test share them.
 */
using System.Numerics;
using Marquee.Desktop.Labels;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Tests.Desktop.Labels;

public class LabelPlacerTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private readonly LabelPlacer _placer = new();
    private readonly List<Rect> _keepOut = [];

    private static LabelBox Box(float x, float y, float width = 100, float height = 20, float pixels = 14, bool pinned = false) => new()
    {
        Label = new GameObject("Label").AddComponent<TextLabel>(),
        Anchor = new Vector2(x, y),
        Size = new Vector2(width, height),
        PixelSize = pixels,
        Pinned = pinned,
    };

    /// <summary>
    /// Results are read by argument position, so the placer must leave the list in the order it was
    /// given.
    /// </summary>
    private List<LabelBox> Place(params LabelBox[] boxes)
    {
        var list = boxes.ToList();
        _placer.Place(list, _keepOut, Screen);
        return list;
    }

    /// <summary>
    /// Hidden labels are ignored, and each pair of shown ones is compared once.
    /// </summary>
    private static void AssertApart(List<LabelBox> boxes)
    {
        var shown = boxes.Where(b => b.Shown).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].Placed.Overlaps(shown[j].Placed), $"{shown[i].Placed} and {shown[j].Placed} overlap");
        }
    }

    [Fact]
    public void A_title_keeps_its_place_and_the_smaller_line_it_covers_moves_just_below_it()
    {
        // The smaller line is listed first, so the title wins by its pixel size and not by its
        // order. Anchors 12 pixels apart with heights of 16 and 20 make the two collide.
        var boxes = Place(Box(400, 312, pixels: 12, height: 16), Box(400, 300, pixels: 16));

        Assert.True(boxes.All(b => b.Shown));
        Assert.Equal(boxes[1].Wanted, boxes[1].Placed);
        Assert.True(boxes[0].Placed.Y >= boxes[1].Placed.YMax, $"the smaller line at {boxes[0].Placed} is not below the title at {boxes[1].Placed}");
        // The bound on the gap rejects a line that is clear of the title but far from it.
        Assert.InRange(boxes[0].Placed.Y - boxes[1].Placed.YMax, 0, 20);
        AssertApart(boxes);
    }

    [Fact]
    public void A_sign_stays_put_and_a_free_label_makes_room_for_it()
    {
        // The free label has the larger text, 30 against 14, so being pinned must outrank size.
        var boxes = Place(Box(600, 300, pixels: 30), Box(600, 300, pinned: true));

        Assert.Equal(boxes[1].Wanted, boxes[1].Placed);
        Assert.NotEqual(boxes[0].Wanted, boxes[0].Placed);
        AssertApart(boxes);
    }

    [Fact]
    public void Labels_keep_off_the_hud_and_the_player_and_one_with_no_room_near_it_is_left_out()
    {
        _keepOut.Add(new Rect(300, 280, 200, 40));
        // This strip spans the whole width, so the label at y = 60 would have to drop about 140
        // pixels or more to clear it, which is too far.
        _keepOut.Add(new Rect(0, 0, 1280, 200));

        var boxes = Place(Box(400, 300), Box(600, 60));

        Assert.True(boxes[0].Shown);
        Assert.False(boxes[0].Placed.Overlaps(_keepOut[0]));
        Assert.False(boxes[1].Shown);
    }

    /// <summary>
    /// Anchors at 10 and 1275 are on the screen, so those labels are pushed inside; -30 and 760 are
    /// beyond it, so those are dropped.
    /// </summary>
    [Theory]
    [InlineData(10, 300, true)]
    [InlineData(1275, 710, true)]
    [InlineData(-30, 300, false)]
    [InlineData(640, 760, false)]
    public void A_label_reaching_over_the_edge_is_kept_inside_and_one_of_something_off_screen_is_left_out(float x, float y, bool shown)
    {
        var box = Place(Box(x, y))[0];

        Assert.Equal(shown, box.Shown);
        if (shown)
            Assert.True(box.Placed.X >= 0 && box.Placed.Y >= 0 && box.Placed.XMax <= Screen.X && box.Placed.YMax <= Screen.Y, $"{box.Placed} leaves the screen");
    }

    [Fact]
    public void A_moved_label_stays_where_it_went_while_that_spot_is_still_free()
    {
        var title = Box(400, 300, pixels: 20);
        var line = Box(400, 305);
        // Both calls use one placer and the same two labels, so the spot found here can be kept in
        // the next call.
        var first = Place(title, line)[1].Placed;

        // The title drifts up a little: the line could go back, but it keeps its spot rather than hop.
        title.Anchor += new Vector2(0, -4);
        line.Anchor += new Vector2(0, -4);
        var second = Place(title, line)[1].Placed;

        // The kept spot is relative to the anchor: it moves up by the same 4 pixels.
        Assert.Equal(first.Y - 4, second.Y, 3);
    }
}
