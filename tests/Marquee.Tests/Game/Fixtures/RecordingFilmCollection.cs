using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.DependencyManagement;
using Marquee.Game.MovieRoom;

namespace Marquee.Tests.Game.Fixtures;

/// <summary>A film collection that records what rooms unlock, attached in the registry like the real one.</summary>
public sealed class RecordingFilmCollection : IFilmCollection
{
    public RecordingFilmCollection() => Locator.Single<IFilmCollection>().Attach(this);

    public List<(StackableDefinition Kind, bool Silent)> Unlocks { get; } = [];

    public void Unlock(StackableDefinition kind, bool silent) => Unlocks.Add((kind, silent));
}
