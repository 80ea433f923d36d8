using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Templates;
using Marquee.Game.Glossary;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Game.Glossary;

/// <summary>
/// A level with a film collection: the collection service, the unlock popup, a level bar, the camera following the
/// player's camera state, and unlockers and collection entries made from templates as the level has them.
/// </summary>
public sealed class GlossaryFixture : IDisposable
{
    /// <summary>Experience that fills the level bar.</summary>
    public const int BarTotal = 10;

    private static readonly Dictionary<string, StackableDefinition> Films = [];

    public GlossaryFixture(IPreferenceStore? preferences = null)
    {
        Host = new TestHost(null, preferences ?? new MemoryPreferences());
        var services = new GameObject("Services");
        Glossary = services.AddComponent<ServiceGlossary>();
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        Camera = camera.AddComponent<ServiceCamera>();
        PlayerView = new GameObject("Player view").AddComponent<CameraState>();
        PlayerView.Focus();
        Popup = new GameObject("Unlock popup").AddComponent<ModelGlossaryUnlockPopup>();
        BarNode = new ProgressionNode { name = "Level", guid = "level" };
        BarNode.upgrades.Add(new NodeLevelInfo());
        BarNode.Load();
        var bar = new GameObject("Level bar");
        bar.SetActive(false);
        Bar = bar.AddComponent<ModelLevelProgressBar>();
        Bar.saveId = "bar";
        Bar.totalExperience = BarTotal;
        Bar.upgradeOnComplete = BarNode;
        bar.SetActive(true);
        EntryTemplate = MakeEntryTemplate();
    }

    public TestHost Host { get; }

    public ServiceGlossary Glossary { get; }

    public ServiceCamera Camera { get; }

    public CameraState PlayerView { get; }

    public ModelGlossaryUnlockPopup Popup { get; }

    public ProgressionNode BarNode { get; }

    public ModelLevelProgressBar Bar { get; }

    public BindGlossaryItemActive EntryTemplate { get; }

    public MemoryPreferences Preferences => (MemoryPreferences)Host.Preferences;

    /// <summary>The state the camera tracks now.</summary>
    public CameraState? Tracked => Camera.States.First?.Value;

    public double Now => Host.Runtime.Time.GameTime;

    /// <summary>One film kind per name for the whole test run, as the catalog makes each asset once.</summary>
    public static StackableDefinition Film(string name)
    {
        if (!Films.TryGetValue(name, out var film))
        {
            film = new StackableDefinition { name = name, guid = "film_" + name.ToLowerInvariant().Replace(' ', '_') };
            Films.Add(name, film);
        }

        return film;
    }

    /// <summary>The level's unlocker of <paramref name="film"/>, from its template, placed at <paramref name="at"/>.</summary>
    public ModelGlossaryUnlocker Unlocker(StackableDefinition film, float cameraFocusDelay = 1f, float showPopupDelay = 2f, Vector3 at = default)
    {
        var template = FilmUnlockerTemplate.Build(film);
        template.cameraFocusDelay = cameraFocusDelay;
        template.showPopupDelay = showPopupDelay;
        template.Transform.Position = at;
        return GameObject.Instantiate(template);
    }

    /// <summary>A collection entry of <paramref name="film"/>.</summary>
    public BindGlossaryItemActive Entry(StackableDefinition film)
    {
        EntryTemplate.definition = film;
        return GameObject.Instantiate(EntryTemplate);
    }

    public void Dispose() => Host.Dispose();

    private static BindGlossaryItemActive MakeEntryTemplate() => Template.Create("Collection entry").AddComponent<BindGlossaryItemActive>();
}
