using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Desktop.Labels;

/// <summary>Counts, after a layout, the labels shown and those that clash: overlap another shown label, or what they keep clear of.</summary>
internal static class LabelCheck
{
    public static (int Shown, int Clashes) Count(List<LabelBox> boxes, List<Rect> keepOut)
    {
        var shown = 0;
        var clashes = 0;
        for (var i = 0; i < boxes.Count; i++)
        {
            if (!boxes[i].Shown)
                continue;
            shown++;
            if (Clashes(boxes, keepOut, i))
                clashes++;
        }

        return (shown, clashes);
    }

    private static bool Clashes(List<LabelBox> boxes, List<Rect> keepOut, int index)
    {
        var placed = boxes[index].Placed;
        for (var j = 0; j < boxes.Count; j++)
        {
            if (j != index && boxes[j].Shown && boxes[j].Placed.Overlaps(placed))
                return true;
        }

        for (var k = 0; k < keepOut.Count; k++)
        {
            if (keepOut[k].Overlaps(placed))
                return true;
        }

        return false;
    }
}
