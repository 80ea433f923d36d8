namespace Marquee.Core.DependencyManagement;

/// <summary>
/// Finds services and live sets by type key. Each key has exactly one registry slot and one live set for the whole
/// process, made on first use; the registry only refers to components, the engine owns them.
/// </summary>
public static class Locator
{
    private static readonly List<Action> Resets = [];

    /// <summary>The current service of key <typeparamref name="T"/>, or null. Ask at each use: services come and go.</summary>
    public static T? Resolve<T>() where T : class => Storage<T>.Single.Instance;

    public static ServiceContainer<T> Single<T>() where T : class => Storage<T>.Single;

    public static Filter<T> Filter<T>() where T : class => Storage<T>.Filter;

    /// <summary>
    /// Empties every slot and live set and drops their listeners, as a fresh process would find them. Only for hosts
    /// that run several games in one process (test hosts, the headless runner); the game itself never resets.
    /// </summary>
    public static void ResetAll()
    {
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }

    /// <summary>The slot and the live set of one type key.</summary>
    public static class Storage<T> where T : class
    {
        public static readonly ServiceContainer<T> Single = new();

        public static readonly Filter<T> Filter = new();

        static Storage() => Resets.Add(Reset);

        private static void Reset()
        {
            Single.Reset();
            Filter.ResetAll();
        }
    }
}
