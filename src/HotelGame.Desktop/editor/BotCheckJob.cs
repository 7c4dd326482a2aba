using Game;
using Game.AutoPlay;

namespace HotelGame.Desktop.Editor;

/// <summary>"Check with the bot" running on a worker thread: its share done, a cancel, and the verdict in words once over.</summary>
public sealed class BotCheckJob : IDisposable
{
    private readonly System.Threading.CancellationTokenSource _cancel = new();
    private readonly Task<HotelVerdict> _task;
    private double _progress;

    private BotCheckJob(string levelPath)
    {
        var token = _cancel.Token;
        _task = Task.Run(() => BotCheck.Run(HotelScenes.FromFile(levelPath), 1, BotCheck.DefaultMaxMinutes, new Share(this), token), token);
    }

    public static BotCheckJob Start(string levelPath) => new(levelPath);

    public double Progress => System.Threading.Volatile.Read(ref _progress);

    public bool Running => !_task.IsCompleted;

    /// <summary>The verdict in words once the check is over (made once, the screen asks every frame), null while it runs.</summary>
    public string? Result
    {
        get
        {
            if (_result != null || !_task.IsCompleted) return _result;
            if (_task.IsCanceled) _result = "The check was cancelled.";
            else if (_task.IsFaulted) _result = "The check failed: " + _task.Exception!.GetBaseException().Message;
            else _result = _task.Result.Text();
            return _result;
        }
    }

    private string? _result;

    public void Cancel() => _cancel.Cancel();

    public void Dispose()
    {
        _cancel.Cancel();
        try
        {
            _task.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // A cancelled or failed check has nothing more to say when the editor closes.
        }
        _cancel.Dispose();
    }

    private sealed class Share : IProgress<double>
    {
        private readonly BotCheckJob _job;

        public Share(BotCheckJob job) => _job = job;

        public void Report(double value) => System.Threading.Volatile.Write(ref _job._progress, value);
    }
}
