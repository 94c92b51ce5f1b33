using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// Binds gain ramps to Raylib audio streams. A stream processor receives only the samples, not which stream
/// they belong to, so each slot has a callback of its own; a stream holds a slot while it is loaded.
/// Raylib hands processors float frames in the mixer's format, two channels.
/// </summary>
internal static unsafe class RampSlots
{
    private const int MixerChannels = 2;

    private static readonly GainRamp?[] Ramps = new GainRamp?[8];

    private static readonly delegate* unmanaged[Cdecl]<void*, uint, void>[] Callbacks =
    [
        &Slot0, &Slot1, &Slot2, &Slot3, &Slot4, &Slot5, &Slot6, &Slot7,
    ];

    /// <summary>Takes a free slot for <paramref name="ramp"/>; -1 when all are taken (the stream then plays without ramps).</summary>
    public static int Take(GainRamp ramp)
    {
        for (int i = 0; i < Ramps.Length; i++)
        {
            if (Ramps[i] != null) continue;
            Ramps[i] = ramp;
            return i;
        }
        return -1;
    }

    public static void Free(int slot)
    {
        if (slot >= 0) Ramps[slot] = null;
    }

    public static delegate* unmanaged[Cdecl]<void*, uint, void> Callback(int slot) => Callbacks[slot];

    private static void Run(int slot, void* buffer, uint frames) =>
        Ramps[slot]?.Apply(new Span<float>(buffer, (int)frames * MixerChannels), MixerChannels);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot0(void* b, uint f) => Run(0, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot1(void* b, uint f) => Run(1, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot2(void* b, uint f) => Run(2, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot3(void* b, uint f) => Run(3, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot4(void* b, uint f) => Run(4, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot5(void* b, uint f) => Run(5, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot6(void* b, uint f) => Run(6, b, f);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] private static void Slot7(void* b, uint f) => Run(7, b, f);
}
