using System.Buffers.Binary;

namespace Splashdown.Engine.Store;

/// <summary>
/// Reads a SQLite write-ahead journal the way SQLite's own recovery does (header, salts, running
/// checksums, commit frames) to tell how much of it SQLite will use. SQLite silently drops whatever
/// follows the last intact commit, and deletes the journal once the file is next checkpointed, so a
/// journal that was overwritten or cut short would roll the player's progress back without a word.
/// </summary>
internal static class WalJournal
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint Magic = 0x377f0682;
    private const uint Version = 3007000;

    /// <summary>
    /// Null when the journal is absent, empty or wholly usable; otherwise why part of it cannot be used.
    /// </summary>
    internal static string? FindDamage(string walPath)
    {
        if (!File.Exists(walPath))
            return null;
        byte[] bytes = File.ReadAllBytes(walPath);
        return FindDamage(bytes);
    }

    internal static string? FindDamage(ReadOnlySpan<byte> wal)
    {
        long usable = UsableLength(wal, out string? damage);
        return usable == wal.Length ? null : damage;
    }

    /// <summary>
    /// Cuts the journal back to its last intact change. Only for the leftovers of a write that this
    /// process saw fail (a full disk stops SQLite halfway through a change and nothing removes the
    /// half): left in place they would look like a damaged journal at the next start.
    /// </summary>
    internal static void TrimFailedWrite(string walPath)
    {
        if (!File.Exists(walPath))
            return;
        long usable = UsableLength(File.ReadAllBytes(walPath), out _);
        using var file = new FileStream(walPath, FileMode.Open, FileAccess.Write);
        if (usable < file.Length)
            file.SetLength(usable <= HeaderSize ? 0 : usable);
    }

    /// <summary>How many bytes from the start SQLite will use, and why the rest cannot be used.</summary>
    private static long UsableLength(ReadOnlySpan<byte> wal, out string? damage)
    {
        damage = null;
        if (wal.Length == 0)
            return 0;
        if (wal.Length < HeaderSize)
        {
            damage = $"the journal is cut short ({wal.Length} bytes, not even a header)";
            return 0;
        }

        uint magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        uint pageSize = BinaryPrimitives.ReadUInt32BigEndian(wal[8..]);
        if ((magic & 0xFFFFFFFE) != Magic || BinaryPrimitives.ReadUInt32BigEndian(wal[4..]) != Version
            || pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
        {
            damage = $"the journal's header is not valid, so none of its {wal.Length} bytes can be used";
            return 0;
        }

        bool bigEndianSums = (magic & 1) == 1;
        (uint s0, uint s1) = Checksum(bigEndianSums, wal[..24], 0, 0);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(wal[24..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(wal[28..]))
        {
            damage = $"the journal's header checksum does not match, so none of its {wal.Length} bytes can be used";
            return 0;
        }

        ReadOnlySpan<byte> salts = wal.Slice(16, 8);
        int frameSize = FrameHeaderSize + (int)pageSize;
        long usable = HeaderSize;
        for (long at = HeaderSize; at + frameSize <= wal.Length; at += frameSize)
        {
            ReadOnlySpan<byte> frame = wal.Slice((int)at, frameSize);
            if (BinaryPrimitives.ReadUInt32BigEndian(frame) == 0 || !frame.Slice(8, 8).SequenceEqual(salts))
                break;
            (s0, s1) = Checksum(bigEndianSums, frame[..8], s0, s1);
            (s0, s1) = Checksum(bigEndianSums, frame[FrameHeaderSize..], s0, s1);
            if (s0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..]))
                break;
            if (BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0)
                usable = at + frameSize; // a commit frame: everything up to here is kept
        }
        if (usable < wal.Length)
            damage = $"{wal.Length - usable} of the journal's {wal.Length} bytes follow its last intact change and cannot be used";
        return usable;
    }

    private static (uint, uint) Checksum(bool bigEndian, ReadOnlySpan<byte> data, uint s0, uint s1)
    {
        for (int i = 0; i + 8 <= data.Length; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }
        return (s0, s1);
    }
}
