using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Vorgel.Server.Battles;

/// <summary>Seeds of issued battles: 0 to 4294967295, unpredictable, so no player can prepare a stage before it is issued.</summary>
public static class MatchSeeds
{
    public static long next()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }
}
