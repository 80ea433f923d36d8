using Marquee.Engine.Assets;
using Marquee.Engine.Objects;

namespace Marquee.Commons.LevelManagement;

/// <summary>The templates of the program's long-lived services, spawned once per process by the loader scene.</summary>
public sealed class GlobalServices : Asset
{
    /// <summary>The core services: carries the level manager.</summary>
    public GameObject? core;

    /// <summary>Other services that live for the whole process.</summary>
    public List<GameObject> global = [];

    /// <summary>Services for testers (the debug cheats), spawned only in debug mode.</summary>
    public List<GameObject> debug = [];

    /// <summary>Spawns the debug templates too.</summary>
    public bool debugMode;

    /// <summary>The spawned core instance; null until the services are spawned.</summary>
    public GameObject? Core { get; private set; }

    /// <summary>There is no editor around the game: debug templates come only with <see cref="debugMode"/>.</summary>
    public static bool IsEditor => false;

    /// <summary>Spawns the services, once: later calls (every level change passes the loader) do nothing.</summary>
    public void Init()
    {
        if (Core is not null)
            return;
        if (debugMode || IsEditor)
            SpawnServices(debug);
        SpawnServices(global);
        if (core is not null)
            Core = Spawn(core);
    }

    public GameObject Spawn(GameObject template)
    {
        var instance = GameObject.Instantiate(template);
        instance.Name = "~ " + template.Name + " ~";
        GameObject.DontDestroyOnLoad(instance);
        return instance;
    }

    public void SpawnServices(List<GameObject> templates)
    {
        foreach (var template in templates)
            Spawn(template);
    }
}
