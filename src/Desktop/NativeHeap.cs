using System.Runtime.InteropServices;

namespace Lampkeeper.Desktop;

/// <summary>
/// How the C library hands out the memory of pictures and textures. Left alone, it soon serves blocks that large
/// from its heap, where those of a scene left behind leave holes that it cannot give back, and the process grows
/// with every scene.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter: blocks at least this large come straight from the system and go straight back to it.
    private const int MmapThreshold = -3;
    private const int LargeBlock = 1 << 20;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the option keeps its own habits.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int parameter, int value);
}
