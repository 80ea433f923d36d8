using System.Numerics;
using Marquee.Commons.Vibration;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>
/// A lootable kind (money or another resource): the template of its loose pieces, its icons, and how its pieces fly.
/// Pieces come from the template's pool and go back to it at the end of every flight.
/// </summary>
public sealed class LootableDefinition : ScriptableObjectWithGuid
{
    /// <summary>Seconds each flight (throw, collection, each leg of an effect piece) lasts.</summary>
    public const float FlightSeconds = 0.3f;

    /// <summary>Height of the arc a thrown piece flies on.</summary>
    public const float ThrowArc = 2f;

    /// <summary>Height of the arc of collection and effect flights.</summary>
    public const float FlightArc = 1f;

    /// <summary>The most pieces one effect burst shows.</summary>
    public const int MaxBurst = 50;

    /// <summary>Milliseconds before the first piece of a burst; each later wait is a fifth shorter.</summary>
    public const int FirstBurstDelayMs = 100;

    /// <summary>How far above the middle of an effect flight its highest point lies.</summary>
    public const float EffectRise = 4f;

    /// <summary>How widely effect pieces scatter around their highest point.</summary>
    public const float EffectScatter = 2f;

    /// <summary>The template of a loose piece.</summary>
    public ModelLootable? prefab;

    /// <summary>Sprite of the kind for the UI.</summary>
    public string icon = string.Empty;

    /// <summary>Name of the kind's sprite in the text renderer's inline sprite set.</summary>
    public string iconLabel = string.Empty;

    private bool _warnedNoPrefab;

    /// <summary>The collectable pieces lying in the world, of every kind.</summary>
    public static Filter<ModelLootable> Filter => Locator.Filter<ModelLootable>();

    public static ServiceVibration? Vibration => Locator.Resolve<ServiceVibration>();

    /// <summary>The inline sprite tag that labels put after amounts.</summary>
    public string TextIcon => "<sprite name=" + iconLabel + ">";

    /// <summary>A piece from the pool, set up for this kind and not collectable; null (with a warning) without a template.</summary>
    public ModelLootable? SpawnInactive()
    {
        if (prefab is null)
        {
            if (!_warnedNoPrefab)
                Log.Warning($"Lootable {this} has no piece template: its pieces are not shown");
            _warnedNoPrefab = true;
            return null;
        }

        var piece = prefab.SpawnPoolable();
        piece.Init(this);
        return piece;
    }

    /// <summary>Throws a piece from <paramref name="from"/> to <paramref name="to"/>; it can be picked up once it lands.</summary>
    public void Spawn(Vector3 from, Vector3 to)
    {
        if (SpawnInactive() is not { } piece)
            return;
        var transform = piece.Transform;
        transform.Position = from;
        transform.LocalScale = Vector3.Zero;
        PieceThrow.Start(piece, from, to);
    }

    /// <summary>Flies a piece into <paramref name="target"/> (homing on it as it moves) and gives it back to the pool.</summary>
    public void Remove(ModelLootable piece, Transform target, bool vibrate)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(target);
        Filter.Remove(piece);
        PieceCollect.Start(this, piece, target, vibrate);
    }

    /// <summary>A burst of up to <see cref="MaxBurst"/> effect pieces from one placement to another; started, not awaited.</summary>
    public void Animate(int amount, Transform src, Transform dest)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dest);
        if (amount > 0)
            BurstRun.Start(this, Math.Min(amount, MaxBurst), src, dest);
    }

    /// <summary>One effect piece from <paramref name="src"/> up to a random high point and down into <paramref name="dest"/>.</summary>
    internal void FlyEffect(Vector3 src, Vector3 dest)
    {
        if (SpawnInactive() is not { } piece)
            return;
        var start = src + Vector3.UnitY;
        var scatter = LootMath.InsideUnitSphere();
        var middle = ((src + dest) * 0.5f) + (Vector3.UnitY * EffectRise) + (EffectScatter * scatter.Length() * scatter);
        var end = dest + Vector3.UnitY;
        var startRotation = LootMath.RandomRotation();
        var middleRotation = LootMath.RandomRotation();
        var endRotation = LootMath.RandomRotation();
        piece.Transform.SetPositionAndRotation(start, startRotation);
        piece.Transform.LocalScale = Vector3.Zero;
        EffectFlight.Start(this, piece, start, middle, end, startRotation, middleRotation, endRotation);
    }

    /// <summary>Back to the pool, unless the piece went with its scene.</summary>
    internal void GiveBack(ModelLootable piece)
    {
        if (prefab is not null && !piece.IsDestroyed)
            prefab.RemovePoolable(piece);
    }
}
