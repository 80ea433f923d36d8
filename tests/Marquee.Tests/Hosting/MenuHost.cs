using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Looting;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Tests.Hosting;

/// <summary>
/// A fixture of the game's menus, booted headless with its global services on a 1280x720 screen, its UI laid out
/// every frame and the pointer driven as a player's mouse would: tap what is on screen, read what it says.
/// </summary>
public sealed class MenuHost : IDisposable
{
    public static readonly Vector2 Screen = new(1280, 720);

    public MenuHost(string fixture, int seed = 1)
    {
        Host = new TestHost(seed: seed);
        UiSystems.Install(Host.Runtime, static () => Screen);
        MarqueeGame.BootFixture(fixture, Host.Engine);
        // Long enough for the windows that open with the scene to have slid into place.
        Host.RunSeconds(1);
    }

    public TestHost Host { get; }

    public ServiceInventory Inventory => ServiceInventory.Container.Instance!;

    public ServiceIntermission Intermission => (ServiceIntermission)Locator.Resolve<IRewarded>()!;

    public IEnumerable<string> Complaints => Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString());

    /// <summary>The object at <paramref name="path"/> from a root of the level's scene or the global services, inactive ones included.</summary>
    public GameObject Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        var scenes = Host.Runtime.Scenes;
        var root = scenes.ActiveScene.FindRoot(rootName) ?? scenes.PersistentScene.FindRoot(rootName)
            ?? throw new InvalidOperationException($"no root named {rootName}");
        return slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])?.GameObject ?? throw new InvalidOperationException($"nothing at {path}");
    }

    /// <summary>The text shown by the label at <paramref name="path"/>.</summary>
    public string Text(string path) => Find(path).GetComponent<Text>()?.text ?? throw new InvalidOperationException($"no label at {path}");

    /// <summary>Whether the object at <paramref name="path"/> shows (it and everything above it are active).</summary>
    public bool Shows(string path) => Find(path).ActiveInHierarchy;

    /// <summary>A press and a release at the middle of the element at <paramref name="path"/>, as last laid out.</summary>
    public void Tap(string path) => Tap(Find(path).GetComponent<RectTransform>()!);

    public void Tap(RectTransform element)
    {
        var r = element.ScreenRect;
        var at = new Vector2(r.X + (r.Width / 2), Screen.Y - (r.Y + (r.Height / 2)));
        Pointer(at, true);
        Pointer(at, false);
    }

    public void Dispose() => Host.Dispose();

    private void Pointer(Vector2 at, bool held)
    {
        Host.Post(() =>
        {
            Host.Runtime.Input.PointerPosition = at;
            Host.Runtime.Input.PointerHeld = held;
        });
        Host.RunFrames(1);
    }
}
