/*
 * Mirrors the start of SDL_AudioSpec; the unnamed bytes include the callback, which must be zero
 * for Sdl.QueueAudio to work.
 */
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>What is asked of the sound card.</summary>
[StructLayout(LayoutKind.Explicit, Size = 32)]
internal struct SdlAudioFormat
{
    public const ushort Float32 = 0x8120;

    [FieldOffset(0)] public int Rate;
    [FieldOffset(4)] public ushort Encoding;
    [FieldOffset(6)] public byte Channels;
    [FieldOffset(8)] public ushort BufferFrames;
}
