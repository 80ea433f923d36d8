using System.Globalization;
using System.Text.Json;
using Marquee.Desktop;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Preferences;
using Marquee.Game.MovieRoom;

namespace Marquee.Tests.Desktop;

/// <summary>The game stopped and started again stays playable from where it stood, through the program itself.</summary>
public sealed class RestartRunTests : IDisposable
{
    /// <summary>Simulated seconds of each short session while the game is played up to the quest.</summary>
    private const double Session = 10;

    private const int MaxSessions = 12;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_game_restarted_at_the_sell_tickets_quest_sells_them_and_goes_on_to_the_next_quests()
    {
        // Played in short sessions up to "Sell tickets at the desk": the film carried to the room is on record.
        for (var i = 0; i < MaxSessions && !Completed("carry_film"); i++)
            Play(Session);
        Assert.True(Completed("carry_film") && !Completed("sell_tickets"), "the saved game does not stand at the sell tickets quest");
        Assert.True(HeldFilms() > 0, "no room's film is saved");

        Play(300);

        Assert.True(Completed("sell_tickets"), "no tickets were sold after the restart");
        Assert.True(Completed("collect_money"), "the quest after selling was not reached");
    }

    private int HeldFilms()
    {
        using var saved = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, FilePreferences.FileName)));
        return saved.RootElement.GetProperty("strings").EnumerateObject()
            .Count(p => p.Name.StartsWith(ModelMovieRoom.FilmKeyPrefix, StringComparison.Ordinal) && p.Value.GetString()!.Length > 0);
    }

    private bool Completed(string quest)
    {
        var events = Path.Combine(_folder, DesignEventLog.DefaultFileName);
        return File.Exists(events) && File.ReadLines(events).Any(line => line.Contains("QuestCompleted:0_", StringComparison.Ordinal) && line.Contains("_" + quest + "\"", StringComparison.Ordinal));
    }

    private void Play(double seconds)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Program.Run(["--headless", "--autoplay", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", _folder], new ProgramOutput(output, error));
        Assert.True(code == 0, $"exit {code}: {error}");
        Assert.Equal(string.Empty, error.ToString());
    }
}
