namespace Marquee.Core.MVVM;

/// <summary>Marks models and bindings so tools can show them in the hierarchy; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class HierarchyTagAttribute : Attribute
{
}
