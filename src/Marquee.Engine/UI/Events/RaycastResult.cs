using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Events;

/// <summary>One hit of a raycaster: the object hit and everything the event system sorts hits by.</summary>
public readonly record struct RaycastResult(
    GameObject? GameObject,
    OverlayRaycaster? Module,
    float Distance,
    int Depth,
    int SortingLayer,
    int SortingOrder,
    Vector3 WorldPosition,
    Vector3 WorldNormal,
    Vector2 ScreenPosition,
    int DisplayIndex,
    int SortOrderPriority,
    int RenderOrderPriority,
    int Index = 0)
{
    public bool IsValid => GameObject is not null;
}
