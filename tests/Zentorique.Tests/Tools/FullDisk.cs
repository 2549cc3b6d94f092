using Zentorique.Platform;

namespace Zentorique.Tests.Tools;

/// <summary>
/// A disk with room for only so many more bytes: a write that does not fit writes what fits and then
/// fails, as a real full disk does, and the bytes written count against the room until it is cut back.
/// </summary>
internal sealed class FullDisk(long room) : IAppendStreams
{
    public long Room { get; private set; } = room;

    public Stream OpenForAppend(string path) => new Limited(DiskAppendStreams.Instance.OpenForAppend(path), this);

    private sealed class Limited(Stream inner, FullDisk disk) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            int fits = (int)Math.Min(buffer.Length, disk.Room);
            inner.Write(buffer[..fits]);
            disk.Room -= fits;
            if (fits < buffer.Length)
                throw new IOException("No space left on device");
        }

        public override void SetLength(long value)
        {
            disk.Room += inner.Length - value;
            inner.SetLength(value);
        }

        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
