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

    /// <summary>World labels on screen in the last drawn frame; none headless, where nothing is drawn.</summary>
    [JsonPropertyName("labels")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Labels { get; init; }

    /// <summary>Of those, the ones overlapping another, the HUD or the player in that frame.</summary>
    [JsonPropertyName("labelClashes")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? LabelClashes { get; init; }

    /// <summary>Names of the root canvases shown, bottom first.</summary>
    [JsonPropertyName("canvases")]
    public IReadOnlyList<string> Canvases { get; init; } = [];

    /// <summary>Reads the current engine's canvases.</summary>
    public static RunReportScreen Read(bool paused, (int Shown, int Clashes)? labels = null)
    {
        var canvases = new List<Canvas>();
        Canvas.GetActiveCanvases(canvases);
        var shown = new List<string>();
        foreach (var canvas in canvases)
        {
            if (CanvasGroup.AlphaOf(canvas.GameObject) >= ShownAlpha)
                shown.Add(canvas.GameObject.Name);
        }

        return new RunReportScreen { Paused = paused, Canvases = shown, Labels = labels?.Shown, LabelClashes = labels?.Clashes };
    }
}
