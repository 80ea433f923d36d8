using Marquee.Commons.Stacking;
using Marquee.Engine.Physics;

namespace Marquee.Desktop.Autoplay;

/// <summary>A batch of films with the zone where a character takes them.</summary>
internal readonly record struct FilmShelf(ModelStackableBatch Batch, Bounds Zone)
{
    public bool HasFilms => Batch.Amount.Value > 0;
}
