/*
 * Builds a small stage for booster tests: a host, the interface systems, an intermission and a
 * panel with two cards. The constructor makes the boosters first, then the cards that refer to
 * them, and runs one frame so that the panel is live when a test begins. Tests read state through
 * the card properties and press buttons with Tap. Disposing the board disposes the host everything
 * runs on.
 */
using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Boosters;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Boosters;

/// <summary>
/// The booster cards of the game's menus on a 1280x720 screen, with the intermission as the rewarded service: two
/// boosters, the second never offered unless asked; the emitter's timings are the test's.
/// </summary>
internal sealed class BoosterBoard : IDisposable
{
    public BoosterBoard(float firstTimeout, float timeout, bool offerBoth = false)
    {
        Host = new TestHost();
        UiSystems.Install(Host.Runtime, static () => MenuHost.Screen);
        Intermission = IntermissionView.Build(new GameObject("Ads"));
        Coins = Make("DOUBLE COINS", "income", 2f);
        Feet = Make("QUICK FEET", "walk", 1.5f);
        // The first card keeps the default permission to be offered; the second takes it from
        // offerBoth.
        BoosterCardData[] cards = [new() { booster = Coins }, new() { booster = Feet, offerAllowed = offerBoth }];
        Root = GameObject.Instantiate(BoosterPanelView.CreateTemplate(cards, firstTimeout, timeout));
        Host.RunFrames(1);
    }

    public TestHost Host { get; }

    public ServiceIntermission Intermission { get; }

    public Booster Coins { get; }

    public Booster Feet { get; }

    public GameObject Root { get; }

    public ModelBoosterCard CoinsCard => Card(Coins);

    public ModelBoosterCard FeetCard => Card(Feet);

    /// <summary>
    /// Hidden cards are searched too, and Single throws unless exactly one card holds the booster.
    /// </summary>
    public ModelBoosterCard Card(Booster booster) => Root.GetComponentsInChildren<ModelBoosterCard>(includeInactive: true).Single(c => c.booster == booster);

    /// <summary>Whether the part of a card at <paramref name="path"/> shows on screen.</summary>
    public static bool Shows(ModelBoosterCard card, string path) => card.Transform.Find(path)!.GameObject.ActiveInHierarchy;

    /// <summary>The card's clock as drawn.</summary>
    public static string Clock(ModelBoosterCard card) => card.Transform.Find("Body/Running/Clock")!.GameObject.GetComponent<Text>()!.text;

    public void Tap(ModelBoosterCard card, string path)
    {
        var r = card.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The pointer's Y runs opposite to the rectangle's, hence the flip: on a 720 high screen,
        // a rectangle at Y 100 with height 40 is pressed at 720 − 120 = 600.
        var at = new Vector2(r.X + (r.Width / 2), MenuHost.Screen.Y - (r.Y + (r.Height / 2)));
        // A click needs two frames, one with the pointer held and one with it released, at the
        // same point.
        foreach (var held in new[] { true, false })
        {
            Host.Post(() =>
            {
                Host.Runtime.Input.PointerPosition = at;
                Host.Runtime.Input.PointerHeld = held;
            });
            Host.RunFrames(1);
        }
    }

    public void Dispose() => Host.Dispose();

    private static Booster Make(string title, string effect, float factor)
    {
        // The title also serves as the guid, so boosters made here need different titles.
        var booster = new Booster { name = title, guid = title, title = title, effect = effect, factor = factor };
        booster.Load();
        return booster;
    }
}
