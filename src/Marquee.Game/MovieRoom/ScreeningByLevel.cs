using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Objects;

namespace Marquee.Game.MovieRoom;

/// <summary>Gives a screening room the screening length of its current level, so each room upgrade turns audiences over faster.</summary>
public sealed class ScreeningByLevel : Behaviour
{
    /// <summary>The room whose screenings follow its node's level.</summary>
    public ModelMovieRoom? room;

    /// <summary>Seconds of a screening by level (index 0: not built); levels beyond the list keep the last length.</summary>
    public float[] seconds = [];

    private readonly Action<int> _onLevel;
    private Core.MVVM.ObservableData<int>? _level;

    public ScreeningByLevel() => _onLevel = OnLevel;

    protected override void Awake()
    {
        _level = room?.node?.NodeLevel;
        _level?.AddListener(_onLevel);
    }

    // The node outlives the scene.
    protected override void OnDestroy() => _level?.RemoveListener(_onLevel);

    private void OnLevel(int level)
    {
        if (room is not null && LevelTable.At(seconds, level) is > 0f and var length)
            room.duration = length;
    }
}
