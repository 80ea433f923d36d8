using Marquee.Commons.LevelManagement;
using Marquee.Content.Ui;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates;

/// <summary>Templates of the services that live for the whole process.</summary>
public static class ServiceTemplates
{
    public static GlobalServices CreateGlobalServices()
    {
        var core = Template.Create("Core");
        core.AddComponent<ServiceLevelManager>();

        var splash = Template.Create("Splashscreen");
        splash.AddComponent<ModelSplashscreen>();
        SplashCurtain.Build(splash);

        return new GlobalServices
        {
            name = "GlobalServices",
            core = core,
            global = [splash],
        };
    }
}
