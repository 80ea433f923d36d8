using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Environment.GrassSystem;

/// <summary>
/// Publishes the ground positions of up to <see cref="MaxEffectors"/> grass effectors to every shader each frame,
/// the most recently enabled first, so the grass material bends away from them. It publishes after the frame's
/// movement, so the grass bends where the characters are drawn, not where they stood a frame before.
/// </summary>
public sealed class ServiceGrassSystem : Behaviour
{
    /// <summary>Most effectors the grass bends for.</summary>
    public const int MaxEffectors = 20;

    /// <summary>Shader value with the number of positions written this frame.</summary>
    public const string CountName = "_InvokersCount";

    /// <summary>Shader value with the positions, (x, 0, z, 0) each.</summary>
    public const string ArrayName = "_InvokersArray";

    public static readonly int InvokersCount = ShaderGlobals.PropertyToId(CountName);

    public static readonly int InvokersArray = ShaderGlobals.PropertyToId(ArrayName);

    private readonly Vector4[] _array = new Vector4[MaxEffectors];
    private Vector3 _curPos;
    private int _effCount;

    public static Filter<GrassEffector> Effectors => GrassEffector.Filter;

    /// <summary>Positions written in the current frame.</summary>
    public int EffectorCount => _effCount;

    /// <summary>The last position written.</summary>
    public Vector3 LastPosition => _curPos;

    protected override void LateUpdate()
    {
        _effCount = Math.Min(Effectors.Count, MaxEffectors);
        var i = 0;
        foreach (var effector in Effectors)
        {
            if (i >= _effCount)
                break;
            _curPos = effector.Point.Position;
            _array[i++] = new Vector4(_curPos.X, 0f, _curPos.Z, 0f);
        }

        ShaderGlobals.SetInt(InvokersCount, _effCount);
        ShaderGlobals.SetVectorArray(InvokersArray, _array);
    }
}
