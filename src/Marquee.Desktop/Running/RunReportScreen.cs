using System.Text.Json.Serialization;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Desktop.Running;

/// <summary>What the screen showed when the run ended: the pause menu, and the canvases in sight (the HUD's windows).</summary>
internal sealed record RunReportScreen
{
    /// <summary>A canvas this faded counts as out of sight.</summary>
    public const float ShownAlpha = 0.5f;

    [JsonPropertyName("paused")]
    public bool Paused { get; init; }

    /// <summary>Names of the root canvases shown, bottom first.</summary>
    [JsonPropertyName("canvases")]
    public IReadOnlyList<string> Canvases { get; init; } = [];

    /// <summary>Reads the current engine's canvases.</summary>
    public static RunReportScreen Read(bool paused)
    {
        var canvases = new List<Canvas>();
        Canvas.GetActiveCanvases(canvases);
        var shown = new List<string>();
        foreach (var canvas in canvases)
        {
            if (CanvasGroup.AlphaOf(canvas.GameObject) >= ShownAlpha)
                shown.Add(canvas.GameObject.Name);
        }

        return new RunReportScreen { Paused = paused, Canvases = shown };
    }
}
