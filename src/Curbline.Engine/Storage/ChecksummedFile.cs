namespace Curbline.Engine.Storage;

/// <summary>
/// A kept binary file sealed with an FNV-1a checksum of its body in its last four bytes: enough to tell a damaged file
/// from a whole one before any field of it is believed.
/// </summary>
public static class ChecksummedFile
{
    /// <summary>The body with its checksum after it.</summary>
    public static byte[] Seal(byte[] body)
    {
        var all = new byte[body.Length + 4];
        body.CopyTo(all, 0);
        BitConverter.GetBytes(Checksum(body)).CopyTo(all, body.Length);
        return all;
    }

    /// <summary>Whether <paramref name="bytes"/> end in the checksum of all before it.</summary>
    public static bool IsWhole(byte[] bytes) =>
        bytes.Length >= 4 && BitConverter.ToUInt32(bytes, bytes.Length - 4) == Checksum(bytes.AsSpan(0, bytes.Length - 4));

    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261;
        foreach (byte b in bytes) hash = (hash ^ b) * 16777619;
        return hash;
    }
}
