using Marquee.Engine.Logging;

namespace Marquee.Engine.Animation;

/// <summary>
/// Parameter values by name. Names are looked up in a dictionary built once, so setting and reading never
/// allocate; a name the animator does not offer, or of another kind, is a warning (once per name), not a silent no-op.
/// </summary>
internal sealed class AnimatorParameterStore
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private AnimatorParameter[] _definitions = [];
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _flags = [];
    private HashSet<string>? _warned;

    public bool IsBuilt { get; private set; }

    /// <summary>Where the rig's own parameters sit, found once per build so a pass looks no name up.</summary>
    public PoseSlots Slots { get; private set; }

    public void Build(AnimatorParameter[] definitions)
    {
        _definitions = definitions;
        _index.Clear();
        for (var i = 0; i < definitions.Length; i++)
            _index.TryAdd(definitions[i].Name, i);
        _floats = new float[definitions.Length];
        _ints = new int[definitions.Length];
        _flags = new bool[definitions.Length];
        Slots = new PoseSlots(
            IndexOf(HumanoidParameters.Speed),
            IndexOf(HumanoidParameters.Carry),
            IndexOf(HumanoidParameters.Sit),
            IndexOf(HumanoidParameters.Work),
            IndexOf(HumanoidParameters.Clean),
            IndexOf(HumanoidParameters.Interact));
        IsBuilt = true;
    }

    public bool Has(string name) => _index.ContainsKey(name);

    public AnimatorParameterType? TypeOf(string name) => _index.TryGetValue(name, out var i) ? _definitions[i].Type : null;

    public void SetFloat(string name, float value, object context)
    {
        if (Find(name, AnimatorParameterType.Float, context) is { } i)
            _floats[i] = value;
    }

    public float GetFloat(string name, object context) => Find(name, AnimatorParameterType.Float, context) is { } i ? _floats[i] : 0f;

    public void SetInteger(string name, int value, object context)
    {
        if (Find(name, AnimatorParameterType.Int, context) is { } i)
            _ints[i] = value;
    }

    public int GetInteger(string name, object context) => Find(name, AnimatorParameterType.Int, context) is { } i ? _ints[i] : 0;

    public void SetFlag(string name, AnimatorParameterType type, bool value, object context)
    {
        if (Find(name, type, context) is { } i)
            _flags[i] = value;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetFlag(string name, object context) =>
        _index.TryGetValue(name, out var i) && _definitions[i].Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger
            ? _flags[i]
            : Find(name, AnimatorParameterType.Bool, context) is { } j && _flags[j];

    /// <summary>Reads and clears the trigger at <paramref name="slot"/>, which the animator itself acts on; false when it is missing.</summary>
    public bool Consume(int slot)
    {
        if (slot < 0 || _definitions[slot].Type != AnimatorParameterType.Trigger || !_flags[slot])
            return false;
        _flags[slot] = false;
        return true;
    }

    /// <summary>The value at <paramref name="slot"/>, which the rig reads; a missing one reads as off.</summary>
    public float Quiet(int slot)
    {
        if (slot < 0)
            return 0f;
        return _definitions[slot].Type switch
        {
            AnimatorParameterType.Float => _floats[slot],
            AnimatorParameterType.Int => _ints[slot],
            _ => _flags[slot] ? 1f : 0f,
        };
    }

    private int IndexOf(string name) => _index.TryGetValue(name, out var i) ? i : -1;

    private int? Find(string name, AnimatorParameterType type, object context)
    {
        if (_index.TryGetValue(name ?? string.Empty, out var i))
        {
            var actual = _definitions[i].Type;
            if (actual == type)
                return i;
            WarnOnce(name!, $"animator parameter '{name}' is a {actual}, not a {type}", context);
            return null;
        }

        WarnOnce(name ?? string.Empty, $"the animator has no parameter '{name}'", context);
        return null;
    }

    private void WarnOnce(string name, string message, object context)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(name))
            Log.Warning(message, context);
    }
}
