using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// One cast a pavilion's panel offers: the caption and colour of its button, how its two actors are dressed, and
/// the set its shoot is played on.
/// </summary>
public sealed record CastVariant(string Caption, Color Button, HumanoidLook Lead, HumanoidLook Partner, Action<Animator> Costume, Action<Transform> Set);
