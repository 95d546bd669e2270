using System.Runtime.InteropServices;

namespace Restorer.Engine.Storage;

/// <summary>Flushes a folder's entries to disk so a rename inside it survives a power cut (Linux only).</summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var descriptor = Open(directory, ReadOnly | DirectoryFlag);
            if (descriptor < 0) return;
            try
            {
                FSync(descriptor);
            }
            finally
            {
                Close(descriptor);
            }
        }
        catch (Exception)
        {
            // Without libc the rename is still atomic, only not yet durable; nothing more can be done.
        }
    }

    private static int DirectoryFlag =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x4000 : 0x10000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
