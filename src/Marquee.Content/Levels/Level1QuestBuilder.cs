using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>Adds the tasks of level 1's quest queue, one child object each, in the order they are added.</summary>
internal sealed class Level1QuestBuilder(Transform root, LootableDefinition money)
{
    /// <summary>How far the camera stands from what a task shows.</summary>
    public const float LookDistance = 16f;

    /// <summary>A task named <paramref name="analyticsName"/> paying <paramref name="coins"/> and <paramref name="experience"/>.</summary>
    public T Add<T>(string analyticsName, string message, string icon, int coins, int experience, params Transform[] arrows)
        where T : AQuest, new()
    {
        var quest = new GameObject(analyticsName, root).AddComponent<T>();
        quest.analyticsName = analyticsName;
        quest.message = message;
        quest.icon = icon;
        quest.rewardExperience = experience;
        quest.rewardLoot = coins > 0 ? [new LootEntry(money, coins)] : [];
        quest.arrowTargets = arrows;
        return quest;
    }

    /// <summary>Gives <paramref name="quest"/> a camera view of <paramref name="at"/>, shown when it starts and by the find button.</summary>
    public static T Look<T>(T quest, Vector3 at) where T : AQuest
    {
        quest.Transform.SetPositionAndRotation(at, LevelScaffold.CameraRotation);
        quest.GameObject.AddComponent<CameraState>().distance = LevelScaffold.StateDistance(LookDistance);
        return quest;
    }
}
