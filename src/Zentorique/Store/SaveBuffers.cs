namespace Zentorique.Store;

/// <summary>
/// Byte arrays of one size that the game thread fills and the writer thread gives back once
/// written (or replaced by a newer save before it was), so a save hands its bytes over without
/// making new ones. Only as many are ever made as are in hand at once: one being written, one
/// waiting, one being filled.
/// </summary>
internal sealed class SaveBuffers(int size)
{
    private readonly Stack<byte[]> _free = new();

    public int Size => size;

    public byte[] Rent()
    {
        lock (_free)
            return _free.TryPop(out var bytes) ? bytes : new byte[size];
    }

    public void Return(byte[] bytes)
    {
        if (bytes.Length != size)
            return;
        lock (_free)
            _free.Push(bytes);
    }
}
