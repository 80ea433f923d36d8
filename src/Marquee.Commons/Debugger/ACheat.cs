using Marquee.Engine.Objects;

namespace Marquee.Commons.Debugger;

/// <summary>A testers' shortcut without argument: registers "cheat." + <see cref="Command"/> with the debug console at creation.</summary>
public abstract class ACheat : Behaviour
{
    /// <summary>Every cheat's command starts with this.</summary>
    public const string Prefix = "cheat.";

    private CheatRegistration? _registration;

    /// <summary>The command name without the prefix.</summary>
    public abstract string Command { get; }

    /// <summary>The help text the console shows.</summary>
    public virtual string Description => Command;

    /// <summary>What the command does; a <see cref="Engine.Console.ConsoleRefusedException"/> answers the tester with its message.</summary>
    protected abstract void OnApply();

    protected override void Awake() =>
        _registration = CheatRegistration.Register(this, Command, (console, name) => console.Register(name, Description, OnApply));

    protected override void OnDestroy() => _registration?.Unregister();
}
