using System.Runtime.ExceptionServices;

namespace Marquee.Desktop.Window;

/// <summary>
/// One piece of work on a thread of its own, started at once; its result, or its failure rethrown, is taken by
/// joining it. The join is the hand-over: the main thread sees all the work wrote.
/// </summary>
internal sealed class BackgroundWork<T>
{
    private readonly Thread _thread;
    private readonly Func<T> _work;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    public BackgroundWork(string name, Func<T> work)
    {
        _work = work;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Waits for the work and gives its result; a failure of the work is thrown here, on the caller's thread.</summary>
    public T Finish()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }

    /// <summary>Waits for the work, leaving its result and any failure untaken.</summary>
    public void Wait() => _thread.Join();

    private void Run()
    {
        try
        {
            _result = _work();
        }
        catch (Exception ex)
        {
            _failure = ExceptionDispatchInfo.Capture(ex);
        }
    }
}
