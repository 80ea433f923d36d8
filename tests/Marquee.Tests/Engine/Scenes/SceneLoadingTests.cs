/*
 * Checks scene loading by build index through a test host that advances frames on demand. Loading
 * only returns an operation; the test must run frames before it finishes and the active scene
 * changes.
 */
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// A scene whose one root object carries the scene's name, so FindRoot can tell which scene was
    /// built.
    /// </summary>
    private sealed class Named(string name) : ISceneBuilder
    {
        public string Name => name;

        public void Build(Scene scene) => _ = new GameObject(name + " object");
    }

    [Fact]
    public void Loading_replaces_the_active_scene_asynchronously_and_keeps_persistent_objects()
    {
        using var host = new TestHost(new SceneBuildList(new Named("first"), new Named("second")));
        var scenes = host.Runtime.Scenes;
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);

        var first = scenes.LoadSceneAsync(0);
        Assert.False(first.IsDone);
        host.RunFrames(1);
        // One frame must leave the load begun but unfinished, so it has to spread over several
        // frames.
        Assert.InRange(first.Progress, 0.01f, 0.99f);
        host.RunUntil(() => first.IsDone, "first scene");
        Assert.Equal(0, scenes.ActiveSceneBuildIndex);
        var firstObject = scenes.ActiveScene.FindRoot("first object")!;

        var second = scenes.LoadSceneAsync(1);
        host.RunUntil(() => second.IsDone, "second scene");
        Assert.Equal(1f, second.Progress);
        Assert.Equal(1, scenes.ActiveSceneBuildIndex);
        Assert.True(firstObject.IsDestroyed);
        Assert.NotNull(scenes.ActiveScene.FindRoot("second object"));
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.ActiveInHierarchy);
    }

    [Fact]
    public void A_scene_outside_the_build_list_is_refused()
    {
        using var host = new TestHost(new SceneBuildList(new Named("only")));
        // Only index 0 exists; the call itself must throw, before any frame is run.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Scenes.LoadSceneAsync(3));
    }
}
