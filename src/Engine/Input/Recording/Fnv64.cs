namespace Emberwake.Engine.Input.Recording;

/// <summary>
/// A 64-bit FNV-1a hash that is the same in every process and on every machine (unlike
/// <c>string.GetHashCode</c>), for recording checksums and per-frame state hashes.
/// </summary>
public struct Fnv64
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _value;
    private bool _started;

    public readonly ulong Value => _started ? _value : Offset;

    public void Add(byte b)
    {
        if (!_started) { _value = Offset; _started = true; }
        _value = (_value ^ b) * Prime;
    }

    public void Add(ulong v)
    {
        for (int i = 0; i < 8; i++) Add((byte)(v >> (i * 8)));
    }

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(bool v) => Add(v ? (byte)1 : (byte)0);

    /// <summary>A float by its bits, so the hash sees every last-place difference.</summary>
    public void Add(float v) => Add((ulong)System.BitConverter.SingleToUInt32Bits(v));

    public void Add(string? s)
    {
        if (s == null) { Add(-1); return; }
        Add(s.Length);
        for (int i = 0; i < s.Length; i++) Add((ulong)s[i]);
    }

    public void Add(System.ReadOnlySpan<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++) Add(bytes[i]);
    }
}
