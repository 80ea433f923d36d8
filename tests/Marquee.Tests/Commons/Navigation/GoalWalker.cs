/*
 * Counts how often the target is read, which lets a test tell whether the walker made any decision
 * during the frames it ran.
 */
using System.Numerics;
using Marquee.Commons.Navigation.Walkers;

namespace Marquee.Tests.Commons.Navigation;

/// <summary>A walker whose target the test sets.</summary>
internal sealed class GoalWalker : ModelNavMeshWalker
{
    public Vector3 Goal { get; set; }

    public int TargetReads { get; private set; }

    public override Vector3 Target
    {
        get
        {
            TargetReads++;
            return Goal;
        }
    }
}
