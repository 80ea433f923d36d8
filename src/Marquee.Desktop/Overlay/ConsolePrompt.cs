using System.Text;

namespace Marquee.Desktop.Overlay;

/// <summary>
/// The debug console's input line and scroll-back: typing, deleting, running a line, walking the history with
/// up and down, completing a command name with Tab. Every answer, good or bad, is shown under the line.
/// </summary>
internal sealed class ConsolePrompt(IConsoleBackend backend)
{
    /// <summary>Lines of output kept for scrolling back.</summary>
    public const int OutputLimit = 200;

    /// <summary>Longest line that can be typed, so a held key cannot grow it without end.</summary>
    public const int InputLimit = 200;

    public const string Greeting = "Debug console: these commands are registered; Esc or ` closes.";

    private readonly StringBuilder _input = new();
    private readonly List<string> _output = [Greeting];
    private readonly List<string> _history = [];
    private int _historyIndex;
    private bool _listed;

    public bool IsOpen { get; private set; }

    public string Input => _input.ToString();

    /// <summary>The line being typed, piece by piece, for drawing it every frame without making a string of it.</summary>
    public StringBuilder.ChunkEnumerator InputChunks() => _input.GetChunks();

    public IReadOnlyList<string> Output => _output;

    public void Toggle()
    {
        IsOpen = !IsOpen;
        _historyIndex = _history.Count;
        if (IsOpen && !_listed)
        {
            _listed = true;
            foreach (var line in backend.DescribeCommands())
                Add("  " + line);
        }
    }

    public void Close() => IsOpen = false;

    public void Type(char c)
    {
        if (!char.IsControl(c) && c != '`' && _input.Length < InputLimit)
            _input.Append(c);
    }

    public void Backspace()
    {
        if (_input.Length > 0)
            _input.Length--;
    }

    public void Submit()
    {
        var line = _input.ToString().Trim();
        _input.Clear();
        if (line.Length == 0)
            return;
        _history.Remove(line);
        _history.Add(line);
        _historyIndex = _history.Count;
        Add("> " + line);
        var (ok, message) = backend.Execute(line);
        foreach (var part in message.Split('\n'))
            Add(ok ? part : "! " + part);
    }

    public void Older()
    {
        if (_history.Count == 0)
            return;
        _historyIndex = Math.Max(0, _historyIndex - 1);
        SetInput(_history[_historyIndex]);
    }

    public void Newer()
    {
        if (_historyIndex >= _history.Count - 1)
        {
            _historyIndex = _history.Count;
            SetInput(string.Empty);
            return;
        }

        SetInput(_history[++_historyIndex]);
    }

    /// <summary>Completes the command name being typed when exactly one matches; lists the matches otherwise.</summary>
    public void Complete()
    {
        var typed = _input.ToString();
        if (typed.Contains(' ', StringComparison.Ordinal))
            return;
        var matches = backend.CommandNames().Where(n => n.StartsWith(typed, StringComparison.OrdinalIgnoreCase)).ToList();
        if (matches.Count == 1)
            SetInput(matches[0] + " ");
        else if (matches.Count > 1)
            Add(string.Join("  ", matches));
    }

    private void SetInput(string text)
    {
        _input.Clear();
        _input.Append(text);
    }

    private void Add(string line)
    {
        if (_output.Count == OutputLimit)
            _output.RemoveAt(0);
        _output.Add(line);
    }
}
