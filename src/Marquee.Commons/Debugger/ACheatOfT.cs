using Marquee.Engine.Objects;

namespace Marquee.Commons.Debugger;

/// <summary>
/// A testers' shortcut with one argument: registers "cheat." + <see cref="Command"/> with the debug console at
/// creation; the console parses the argument as <typeparamref name="T"/> and answers bad input itself.
/// </summary>
public abstract class ACheat<T> : Behaviour
{
    private CheatRegistration? _registration;

    /// <summary>The command name without the prefix.</summary>
    public abstract string Command { get; }

    /// <summary>The help text the console shows.</summary>
    public virtual string Description => Command;

    /// <summary>What the command does with the parsed argument; a <see cref="Engine.Console.ConsoleRefusedException"/> answers the tester with its message.</summary>
    protected abstract void OnApply(T arg);

    protected override void Awake() =>
        _registration = CheatRegistration.Register(this, Command, (console, name) => console.Register<T>(name, Description, OnApply));

    protected override void OnDestroy() => _registration?.Unregister();
}
