using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Content.Levels;

/// <summary>
/// Writes a level's quest queue over what its build placed: the guiding arrows from the player, then one child
/// object per task in the order they are added, and last the queue itself, which starts the saved task as it wakes.
/// </summary>
internal sealed class QuestBuilder
{
    /// <summary>How far the camera stands from what a task shows.</summary>
    public const float LookDistance = 16f;

    /// <summary>Size of the box the player walks into at the next level's door.</summary>
    public static readonly Vector3 DoorwaySize = new(1.6f, 2f, 1.2f);

    private readonly Transform _root;
    private readonly LootableDefinition _money;
    private readonly LevelParts _parts;

    public QuestBuilder(LevelParts parts, LootableDefinition money)
    {
        ArgumentNullException.ThrowIfNull(parts);
        QuestArrows.Place(parts.Player);
        _root = new GameObject("Quest Queue").Transform;
        _money = money;
        _parts = parts;
    }

    /// <summary>A task named <paramref name="analyticsName"/> paying <paramref name="coins"/> (in the round's money) and <paramref name="experience"/>.</summary>
    public T Add<T>(string analyticsName, string message, string icon, int coins, int experience, params Transform[] arrows)
        where T : AQuest, new()
    {
        var quest = new GameObject(analyticsName, _root).AddComponent<T>();
        quest.analyticsName = analyticsName;
        quest.message = message;
        quest.icon = icon;
        quest.rewardExperience = experience;
        quest.rewardLoot = coins > 0 ? [new LootEntry(_money, _parts.Round.Scale(coins))] : [];
        quest.arrowTargets = arrows;
        return quest;
    }

    /// <summary>A task done once <paramref name="node"/> reaches <paramref name="level"/>, its arrow on the node's upgrade area.</summary>
    public QuestNodeLevel NodeLevel(string analyticsName, string message, string icon, int coins, int experience, ProgressionNode node, int level = 1) =>
        NodeLevelAt(analyticsName, message, icon, coins, experience, node, _parts.Markers[node].Transform, level);

    /// <summary>A task done once <paramref name="node"/> reaches <paramref name="level"/>, its arrow on <paramref name="area"/> (a deposit area, say).</summary>
    public QuestNodeLevel NodeLevelAt(string analyticsName, string message, string icon, int coins, int experience, ProgressionNode node, Transform area, int level = 1)
    {
        var task = Add<QuestNodeLevel>(analyticsName, message, icon, coins, experience, area);
        task.node = node;
        task.nodeLevelReq = level;
        return task;
    }

    /// <summary>Walking in ends the level at once, so this task completes by itself and its progress is saved with it.</summary>
    public QuestTriggerVisit Enter(string analyticsName, string message, string icon, ModelNextLevelBuilding building)
    {
        var door = QuestTargets.Trigger(building);
        var enter = Add<QuestTriggerVisit>(analyticsName, message, icon, 0, 0, door);
        enter.visitor = _parts.Player.Transform;
        enter.autoClaim = true;
        enter.Transform.Position = door.Position;
        enter.GameObject.AddComponent<BoxCollider>().size = DoorwaySize;
        return enter;
    }

    /// <summary>
    /// Last: the queue collects the tasks added and starts the saved one as it wakes; its progress is saved under
    /// <paramref name="saveKey"/> (the queue's own default unless a level names its own), kept apart for each round.
    /// </summary>
    public ServiceQuestQueue Start(string? saveKey = null)
    {
        var key = _parts.Round.Key(saveKey ?? ServiceQuestQueue.DefaultSaveKey);
        if (key == ServiceQuestQueue.DefaultSaveKey)
            return _root.GameObject.AddComponent<ServiceQuestQueue>();

        // The queue reads its key as it wakes: it is added asleep, given the key, then woken.
        _root.GameObject.SetActive(false);
        var queue = _root.GameObject.AddComponent<ServiceQuestQueue>();
        queue.saveKey = key;
        _root.GameObject.SetActive(true);
        return queue;
    }

    /// <summary>Gives <paramref name="quest"/> a camera view of <paramref name="at"/>, shown when it starts and by the find button.</summary>
    public static T Look<T>(T quest, Vector3 at) where T : AQuest
    {
        quest.Transform.SetPositionAndRotation(at, LevelScaffold.CameraRotation);
        quest.GameObject.AddComponent<CameraState>().distance = LevelScaffold.StateDistance(LookDistance);
        return quest;
    }
}
