namespace Marquee.Engine.Templates;

/// <summary>Marks a non-public field as designer data: it is copied from a template onto every clone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DesignerFieldAttribute : Attribute
{
}
