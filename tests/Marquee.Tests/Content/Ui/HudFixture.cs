using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Ui;

/// <summary>
/// A level's HUD on a 1280x720 screen with the services it shows: the inventory, the film collection and the touch
/// joystick. The pointer is driven through the engine's input, as a player's mouse would.
/// </summary>
public sealed class HudFixture : IDisposable
{
    public static readonly Vector2 Screen = new(1280, 720);

    /// <summary>Experience that fills the level bar.</summary>
    public const int LevelTotal = 120;

    private Vector2 _screen = Screen;

    public HudFixture(int films = 3)
    {
        Host = new TestHost();
        UiSystems.Install(Host.Runtime, () => _screen);
        var services = new GameObject("Services");
        Inventory = services.AddComponent<ServiceInventory>();
        Glossary = services.AddComponent<ServiceGlossary>();
        Touch = GameObject.Instantiate(JoystickView.CreateTemplate()).GetComponentInChildren<ServiceInputTouch>()!;
        Touch.Register(Steering.Add);

        Coin = new LootableDefinition { name = "Coin", guid = "coin", iconLabel = HudSprites.Coin };
        LevelNode = new ProgressionNode { name = "Level", guid = "level" };
        LevelNode.upgrades.Add(new NodeLevelInfo());
        LevelNode.Load();
        Films = [.. Enumerable.Range(1, films).Select(i => new ModelMovieFilm { name = $"Feature {i}", guid = $"feature_{i}", ticketCost = 5 * i })];
        Settings = new HudSettings { currency = Coin, levelSaveId = "xp_level", levelExperience = LevelTotal, levelCompleteNode = LevelNode, films = Films };
        Root = Hud.Build(null, Settings);
        Host.RunFrames(2);
    }

    public TestHost Host { get; }

    public ServiceInventory Inventory { get; }

    public ServiceGlossary Glossary { get; }

    public ServiceInputTouch Touch { get; }

    /// <summary>What the player's steering heard from the joystick.</summary>
    public List<JoystickState> Steering { get; } = [];

    public LootableDefinition Coin { get; }

    public ProgressionNode LevelNode { get; }

    public StackableDefinition[] Films { get; }

    public HudSettings Settings { get; }

    public GameObject Root { get; }

    public ModelLevelProgressBar LevelBar => Root.GetComponentInChildren<ModelLevelProgressBar>()!;

    public ModelUIQuestQueue Quest => Root.GetComponentInChildren<ModelUIQuestQueue>()!;

    public ModelGlossaryUnlockPopup Popup => Root.GetComponentInChildren<ModelGlossaryUnlockPopup>()!;

    public ModelFilmCollectionScreen Collection => Root.GetComponent<ModelFilmCollectionScreen>()!;

    public IEnumerable<LogEntry> Complaints => Host.Log.Entries.Where(e => e.Level != LogLevel.Info);

    /// <summary>The object at <paramref name="path"/> below the HUD's root, inactive ones included.</summary>
    public GameObject Find(string path) => Root.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"HUD has no {path}");

    public T Find<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    /// <summary>Lays the HUD out for another screen size from the next frame on.</summary>
    public void Resize(Vector2 screen)
    {
        _screen = screen;
        Host.RunFrames(1);
    }

    /// <summary>A press and a release at the centre of <paramref name="element"/> as last laid out.</summary>
    public void Tap(RectTransform element) => Tap(Centre(element));

    public void Tap(Vector2 screen)
    {
        Pointer(screen, true);
        Pointer(screen, false);
    }

    /// <summary>Screen pixels, origin top left, as the engine's pointer reads them.</summary>
    public Vector2 Centre(RectTransform element)
    {
        var r = element.ScreenRect;
        return new Vector2(r.X + (r.Width / 2), _screen.Y - (r.Y + (r.Height / 2)));
    }

    public void Pointer(Vector2 screen, bool held)
    {
        Host.Post(() =>
        {
            Host.Runtime.Input.PointerPosition = screen;
            Host.Runtime.Input.PointerHeld = held;
        });
        Host.RunFrames(1);
    }

    /// <summary>Runs until every slide has ended.</summary>
    public void Settle() => Host.RunSeconds(0.5);

    /// <summary>An announcer of <paramref name="film"/> in the level, as level content places one per film.</summary>
    public ModelGlossaryUnlocker Unlocker(StackableDefinition film)
    {
        var template = FilmUnlockerTemplate.Build(film);
        template.cameraFocusDelay = 0.1f;
        template.showPopupDelay = 0.1f;
        return GameObject.Instantiate(template);
    }

    public void Dispose() => Host.Dispose();
}
