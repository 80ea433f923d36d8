using Marquee.Commons.Ads;
using Marquee.Commons.Analytics;
using Marquee.Commons.Debugger;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Vibration;
using Marquee.Content.Templates.World;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Game.Glossary;

namespace Marquee.Content.Templates;

/// <summary>Templates of the services that live for the whole process.</summary>
public static class ServiceTemplates
{
    /// <summary>Whether the testers' cheats come with the services: in debug builds, so a local run has them.</summary>
#if DEBUG
    public const bool DebugMode = true;
#else
    public const bool DebugMode = false;
#endif

    /// <summary>
    /// The services; <paramref name="withLevelLoop"/> false leaves out the level manager, for fixtures. The money cheat
    /// adds <paramref name="money"/>; without it there is no money cheat.
    /// </summary>
    public static GlobalServices CreateGlobalServices(bool withLevelLoop = true, LootableDefinition? money = null)
    {
        var core = Template.Create("Core");
        core.AddComponent<ServiceSavePolicy>();
        if (withLevelLoop)
            core.AddComponent<ServiceLevelManager>();

        var splash = Template.Create("Splashscreen");
        splash.AddComponent<ModelSplashscreen>();
        SplashCurtain.Build(splash);

        return new GlobalServices
        {
            name = "GlobalServices",
            core = core,
            global = [splash, ProgressNoticeView.CreateTemplate(), Inventory(), Feedback(), Ads(), Collection(), JoystickView.CreateTemplate(), TransientLabelTemplate.ServiceTemplate()],
            debug = [Cheats(money)],
            debugMode = DebugMode,
        };
    }

    /// <summary>The testers' console shortcuts: finish the level, add money.</summary>
    private static GameObject Cheats(LootableDefinition? money)
    {
        var cheats = Template.Create("Cheats");
        cheats.AddComponent<CheatLevel>();
        if (money is not null)
            cheats.AddComponent<CheatMoney>().loot = money;
        return cheats;
    }

    /// <summary>The player's balances.</summary>
    private static GameObject Inventory()
    {
        var inventory = Template.Create("Inventory");
        inventory.AddComponent<ServiceInventory>();
        return inventory;
    }

    /// <summary>Haptics, design events and the frame-time statistics they report.</summary>
    private static GameObject Feedback()
    {
        var feedback = Template.Create("Feedback");
        feedback.AddComponent<ServiceVibration>();
        feedback.AddComponent<ServiceAnalytics>();
        feedback.AddComponent<DesignEventProvider>();
        feedback.AddComponent<ServiceFpsTracker>();
        return feedback;
    }

    /// <summary>The film collection: which films the player has unlocked.</summary>
    private static GameObject Collection()
    {
        var collection = Template.Create("Film Collection");
        collection.AddComponent<ServiceGlossary>();
        return collection;
    }

    /// <summary>The advertisement hooks; the desktop shows no ads, and its rewarded buttons play an intermission instead.</summary>
    private static GameObject Ads()
    {
        var ads = Template.Create("Ads");
        IntermissionView.Build(ads);
        ads.AddComponent<ServiceInterstitial>();
        ads.AddComponent<ServiceBanner>();
        ads.AddComponent<ServiceInterstitialRunner>();
        return ads;
    }
}
