namespace Marquee.Engine.Logging;

/// <summary>Something a log line can point at: scene objects and components name their path.</summary>
public interface ILogContext
{
    /// <summary>The path shown beside the message, for example "Level/Desk/Pile".</summary>
    string LogPath { get; }
}
