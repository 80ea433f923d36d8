using Marquee.Engine.Objects;

namespace Marquee.Tests.Hosting;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>Where calls are written, as "name.Call".</summary>
    public List<string> journal = [];

    /// <summary>Name used in the journal.</summary>
    public string label = "r";

    /// <summary>Thrown from Update when set, to show one failure does not stop the frame.</summary>
    public bool throwInUpdate;

    public int Updates { get; private set; }

    /// <summary>Makes an object with a recorder that journals from its very first call.</summary>
    public static Recorder Spawn(List<string> into, string name, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>().Set(into, name);
        go.SetActive(true);
        return recorder;
    }

    public Recorder Set(List<string> into, string name)
    {
        journal = into;
        label = name;
        return this;
    }

    protected override void Awake() => journal.Add($"{label}.Awake");

    protected override void OnEnable() => journal.Add($"{label}.OnEnable");

    protected override void Start() => journal.Add($"{label}.Start");

    protected override void Update()
    {
        Updates++;
        if (throwInUpdate)
            throw new InvalidOperationException($"{label} broke");
        journal.Add($"{label}.Update");
    }

    protected override void OnDisable() => journal.Add($"{label}.OnDisable");

    protected override void OnDestroy() => journal.Add($"{label}.OnDestroy");
}
