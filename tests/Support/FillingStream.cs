// A stream on a disk that fills up: it takes writes until its room is used up (or the test fills
// it at once), then every write fails the way a full disk fails, writing nothing. What it took is
// kept for the test to read.
using System.Text;

namespace FamilyErrands.Tests.Support;

public sealed class FillingStream(long room = long.MaxValue) : Stream
{
    private readonly MemoryStream taken = new();
    private long room = room;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => taken.Length;

    public override long Position
    {
        get => taken.Position;
        set => throw new NotSupportedException();
    }

    /// <summary>The lines the stream took before it filled up.</summary>
    public IReadOnlyList<string> Lines => Encoding.UTF8.GetString(taken.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>No room is left from here on.</summary>
    public void Fill() => room = taken.Length;

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (taken.Length + buffer.Length > room)
        {
            throw new IOException("No space left on device");
        }

        taken.Write(buffer);
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            taken.Dispose();
        }

        base.Dispose(disposing);
    }
}
