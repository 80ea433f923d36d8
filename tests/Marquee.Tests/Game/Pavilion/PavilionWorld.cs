using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Commons.Camera;
using Marquee.Commons.Cutscene;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures;
using Marquee.Content.Fixtures.Studio;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Studio;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;
using Marquee.Game.Pavilion;
using Marquee.Tests.Content.Levels;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Pavilion;

/// <summary>
/// The `pavilion` fixture (or the shoot that repeats by itself) opened headless on a 1280x720 screen, as the program
/// opens it: the player is steered with the stick, the cast panel is tapped with the pointer.
/// </summary>
public sealed class PavilionWorld : IDisposable
{
    public static readonly Vector2 Screen = new(1280, 720);

    /// <summary>Frames the fixture takes to load and settle.</summary>
    private const int LoadFrames = 120;

    private PavilionFixtureParts? _parts;

    /// <param name="autoplay">Whether the autoplayer plays, its input installed before the UI's as the program installs it.</param>
    public PavilionWorld(bool shootOnRepeat = false, IPreferenceStore? preferences = null, int seed = 1, Action<PavilionFixtureScene>? beforeLoad = null, bool autoplay = false)
    {
        Host = new TestHost(null, preferences, seed);
        if (autoplay)
            Autoplayer.Install(Host.Runtime, static () => Screen);
        UiSystems.Install(Host.Runtime, () => Screen);
        var services = ServiceTemplates.CreateGlobalServices(withLevelLoop: false);
        services.Load();
        Scene = new PavilionFixtureScene(new PavilionFixtureAssets(), shootOnRepeat);
        Scene.Built += parts => _parts = parts;
        beforeLoad?.Invoke(Scene);
        Host.Runtime.Scenes.BuildList = new SceneBuildList(new FixtureScene(Scene.Name, services, Scene.Build));
        Host.Runtime.Scenes.LoadSceneAsync(0);
        Host.RunUntil(() => _parts is not null && Pavilion.State is not null, "the fixture plays", LoadFrames);
        Host.RunFrames(2);
        if (Parts.Player is { } player)
            Steering = new PlayerSteering(Host, Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!, () => player.Transform.Position);
    }

    public TestHost Host { get; }

    public PavilionFixtureScene Scene { get; }

    public PavilionFixtureParts Parts => _parts ?? throw new InvalidOperationException("the fixture is not built");

    public PavilionFixtureAssets Assets => Scene.Assets;

    public ModelPavilion Pavilion => Parts.Pavilion;

    public int State => Pavilion.PavilionState.Value;

    public PlayerSteering? Steering { get; }

    /// <summary>The player's carried stack.</summary>
    public ModelStack Carried => Parts.Player!.GetComponent<ModelStack>()!;

    public ModelStackableBatch[] Inputs => [Pavilion.filmBatch!, .. Pavilion.propsBatches];

    public ServiceGlossary Glossary => ServiceGlossary.Container.Instance!;

    public ModelGlossaryUnlockPopup Popup => ModelGlossaryUnlockPopup.Container.Instance!;

    public ServiceCamera Camera => ServiceCamera.Container.Instance!;

    public IEnumerable<string> Complaints => Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString());

    /// <summary>The shoot of <paramref name="variant"/>.</summary>
    public ModelCutscene Shoot(int variant) => Pavilion.cutscenes[variant];

    /// <summary>The camera view of the shoot of <paramref name="variant"/>.</summary>
    public CameraState ShootView(int variant) => Shoot(variant).GetComponentInChildren<CameraState>(includeInactive: true)!;

    public void WalkTo(Vector3 at, string what) => Steering!.WalkTo(at, what);

    /// <summary>Walks to a supplier's take zone and waits there until <paramref name="count"/> of its items are carried.</summary>
    public void Fetch(int supplier, int count)
    {
        var source = Parts.Supplies[supplier];
        var kind = source.batch!.definition!;
        WalkTo(ZoneOf(source.batch), "the supplier of " + kind);
        Host.RunUntil(() => Carried.Stack.Count(i => i.Definition == kind) >= count, $"{count} {kind} carried", 1200);
    }

    /// <summary>Walks into the put zone of input <paramref name="input"/> and waits until it holds what it needs.</summary>
    public void Deliver(int input)
    {
        var batch = Inputs[input];
        WalkTo(PavilionFixtureLayout.InputZone(input), "the put zone of " + batch.definition);
        Host.RunUntil(() => batch.Amount.Value >= Pavilion.requiredStackableCount || State != SPavilionPrepare.Value, batch.definition + " delivered", 600);
    }

    /// <summary>Fetches and delivers the film stock and both props; the last delivery makes the pavilion ready.</summary>
    public void StockEverything()
    {
        for (var i = 0; i < Parts.Supplies.Length; i++)
            Fetch(i, Pavilion.requiredStackableCount);
        for (var i = 0; i < Inputs.Length; i++)
            Deliver(i);
    }

    /// <summary>Taps the cast panel's button of <paramref name="variant"/>.</summary>
    public void TapCast(int variant) => Tap(CastButton(variant));

    public void TapClose() => Tap("Cast Canvas/Window/Panel/Close");

    /// <summary>A press and a release at the centre of the pavilion's UI element at <paramref name="path"/>, as last laid out.</summary>
    public void Tap(string path)
    {
        Press(path);
        Release(path);
    }

    /// <summary>The pointer goes down on the centre of the element at <paramref name="path"/> and stays down.</summary>
    public void Press(string path) => Pointer(Centre(path), true);

    public void Release(string path) => Pointer(Centre(path), false);

    /// <summary>The path of the cast button of <paramref name="variant"/> under the pavilion.</summary>
    public static string CastButton(int variant) => "Cast Canvas/Window/Panel/" + CastPanelView.ButtonName(variant);

    /// <summary>Screen pixels, origin top left, of the centre of the element at <paramref name="path"/> as last laid out.</summary>
    private Vector2 Centre(string path)
    {
        var element = Pavilion.Transform.Find(path)?.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("no " + path);
        var r = element.ScreenRect;
        return new Vector2(r.X + (r.Width / 2), Screen.Y - (r.Y + (r.Height / 2)));
    }

    /// <summary>Whether the cast panel shows: its slide has brought it on screen and it takes the pointer.</summary>
    public bool PanelShown => Pavilion.Transform.Find("Cast Canvas")!.GameObject.GetComponent<Canvas>()!.Enabled;

    public void Dispose() => Host.Dispose();

    private void Pointer(Vector2 screen, bool held)
    {
        Host.Post(() =>
        {
            Host.Runtime.Input.PointerPosition = screen;
            Host.Runtime.Input.PointerHeld = held;
        });
        Host.RunFrames(1);
    }

    private static Vector3 ZoneOf(ModelStackableBatch batch) => batch.GetComponentInChildren<StackInteractor>()!.Transform.Position;
}
