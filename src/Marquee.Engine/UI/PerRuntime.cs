using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;

namespace Marquee.Engine.UI;

/// <summary>
/// One instance of a UI registry per running engine, so canvases and raycasters of an engine that is no longer
/// current (an earlier test's) never reach the current one.
/// </summary>
internal static class PerRuntime<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<EngineRuntime, T> Instances = new();
    private static T? _detached;

    /// <summary>The instance of the current engine; a shared one when no engine runs.</summary>
    public static T Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (runtime is null)
                return _detached ??= new T();
            return Instances.GetOrCreateValue(runtime);
        }
    }

    /// <summary>The instance of <paramref name="runtime"/>.</summary>
    public static T Of(EngineRuntime runtime) => Instances.GetOrCreateValue(runtime);
}
