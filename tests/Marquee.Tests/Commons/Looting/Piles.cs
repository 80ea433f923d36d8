using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Tests.Commons.Looting;

/// <summary>Builds coin piles as a desk template carries them: a pile model on an object with a box hit box.</summary>
public static class Piles
{
    public static ModelLootableBatch Create(LootableDefinition kind, Vector3 at, string name = "Pile")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var pile = go.AddComponent<ModelLootableBatch>();
        pile.definition = kind;
        go.SetActive(true);
        return pile;
    }
}
