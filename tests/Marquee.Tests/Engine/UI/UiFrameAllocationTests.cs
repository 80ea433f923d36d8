/*
 * Measures the managed memory used by whole UI frames on a HUD that does not change. The test
 * builds a row of labels and a masked scroll list of buttons, runs Frame until caches and buffers
 * have settled, then compares the thread's allocation counter before and after 200 more frames.
 */
using System.Numerics;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.UI;

/// <summary>Layout and pointer routing run every frame: once warmed up they must not allocate.</summary>
public sealed class UiFrameAllocationTests
{
    [Fact]
    public void Laying_out_and_routing_an_unchanged_hud_allocates_nothing()
    {
        using var host = new TestHost();
        var canvas = UiFixture.Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var bar = UiFixture.Element(canvas, "bar", 0, 500, 800, 100);
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.childControlWidth = true;
        row.spacing = 8;
        for (var i = 0; i < 4; i++)
        {
            var label = UiFixture.Element(bar, $"money{i}", 0, 0, 100, 40).GameObject.AddComponent<Text>();
            label.text = $"<b>{i * 100}</b><sprite name=coin>";
        }

        var list = UiFixture.Image(canvas, "list", 0, 0, 300, 300);
        list.GameObject.AddComponent<RectMask>();
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        var content = UiFixture.Element(list, "content", 0, 0, 300, 900);
        scroll.content = content;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.childControlHeight = true;
        for (var i = 0; i < 10; i++)
            UiFixture.Image(content, $"item{i}", 0, 0, 300, 80).GameObject.AddComponent<Button>();

        var system = EventSystem.Current;
        // Frame is called directly and not turned into a delegate, so its captured variables need
        // no heap object that would spoil the count.
        void Frame(int i)
        {
            CanvasLayout.RebuildAll(1280, 720);
            var at = new Vector2(100 + (i % 7), 100 + (i % 50));
            // Ten frames make one click: a press at 0, holds from 1 to 8 and a release at 9. The
            // pointer drifts a little meanwhile, so dragging is exercised too.
            system.Process(i % 10 == 0 ? PointerFrame.Press(at) : i % 10 == 9 ? PointerFrame.Release(at) : PointerFrame.Hold(at));
            system.Process(PointerFrame.Wheel(new Vector2(1000, 700), -1));
            host.Runtime.Step();
        }

        // Fifty frames cover five whole clicks and each of the 50 vertical offsets once, so
        // first-time costs fall before the measurement.
        for (var i = 0; i < 50; i++)
            Frame(i);
        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
