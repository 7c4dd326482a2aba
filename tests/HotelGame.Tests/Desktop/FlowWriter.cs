using System.Text;
using System.Threading;

namespace HotelGame.Tests.Desktop;

/// <summary>A console stream that writes to the writer its caller's flow of work set, or else where it wrote before.</summary>
internal sealed class FlowWriter : TextWriter
{
    private readonly TextWriter _fallback;
    private readonly AsyncLocal<TextWriter?> _flow = new();

    public FlowWriter(TextWriter fallback) => _fallback = fallback;

    public override Encoding Encoding => _fallback.Encoding;

    private TextWriter Target => _flow.Value ?? _fallback;

    /// <summary>Sends what the calling flow writes, and what it starts, to <paramref name="into"/> until disposed.</summary>
    public IDisposable Into(TextWriter into)
    {
        var previous = _flow.Value;
        _flow.Value = into;
        return new Restore(() => _flow.Value = previous);
    }

    public override void Write(char value) => Target.Write(value);

    public override void Write(string? value) => Target.Write(value);

    public override void Write(char[] buffer, int index, int count) => Target.Write(buffer, index, count);

    public override void WriteLine(string? value) => Target.WriteLine(value);

    public override void Flush() => Target.Flush();

    private sealed class Restore : IDisposable
    {
        private readonly Action _restore;

        public Restore(Action restore) => _restore = restore;

        public void Dispose() => _restore();
    }
}
